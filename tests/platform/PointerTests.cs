/*
 * Feeds simulated presses, moves and releases to a headless host and checks which buttons click
 * and where a scroll view comes to rest. AddButton and AddList build the nodes under one canvas,
 * and their buttons add their names to the shared click list, which a test compares with the names
 * it expects. Flick needs the frame length set before each call that runs a frame.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.Tests.Platform;

public sealed class PointerTests : IDisposable
{
    readonly HeadlessHost host = new(new HeadlessOptions { Density = 2 });
    readonly Node canvas = new Node("Canvas").Add<ScreenCanvas>().Node;
    readonly List<string> clicks = [];

    public void Dispose()
    {
        host.Dispose();
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_click_within_one_frame_arrives_and_may_destroy_its_own_button()
    {
        var button = AddButton("Close", canvas, y: 0);
        button.Clicked += button.Node.Destroy;

        var point = button.Node.BoundsInScene().Center;
        // No frame runs between the two reports, so one frame has to find both the press and the
        // release.
        host.Engine.Input.ReportMouseButton(point, down: true);
        host.Engine.Input.ReportMouseButton(point, down: false);
        host.Step(2);

        Assert.Equal(["Close"], clicks);
        Assert.Null(host.Engine.Pointer.Selected);
    }

    [Fact]
    public void The_later_clicks_of_a_double_click_stay_with_what_the_first_one_pressed()
    {
        var counter = AddButton("Count", canvas, y: 0);
        var next = new Node("Next page", canvas).Stretch();
        next.Active = false;
        var open = AddButton("Open", canvas, y: 100);
        // Choice lies on the same spot as Open, so once the pages are swapped, the second and
        // third taps are over a different button from the first.
        open.Clicked += () => (open.Node.Active, next.Active) = (false, true);
        var choice = AddButton("Choice", next, y: 100);
        var (same, moved) = (counter.Node.BoundsInScene().Center, choice.Node.BoundsInScene().Center);

        host.TapAt(same);
        host.TapAt(same, clicks: 2);
        host.TapAt(moved);
        host.TapAt(moved, clicks: 2);
        host.TapAt(moved, clicks: 3);
        // A single tap starts a new press and reaches Choice: six taps, two of them swallowed,
        // give four clicks.
        host.TapAt(moved);

        Assert.Equal(["Count", "Count", "Open", "Choice"], clicks);
    }

    /// <summary>
    /// Each twist changes one condition. A locked group still takes the touch, so nothing clicks; a
    /// group that lets touches through, or a clipped sheet, leaves it to Behind.
    /// </summary>
    [Theory]
    [InlineData("nothing", "Front")]
    [InlineData("locked group", null)]
    [InlineData("group lets touches through", "Behind")]
    [InlineData("clipped away", "Behind")]
    [InlineData("behind is lifted", "Behind")]
    [InlineData("focus lost mid-press", null)]
    public void A_tap_goes_to_the_topmost_graphic_that_takes_it(string twist, string? expected)
    {
        var behind = AddButton("Behind", canvas, y: 0);
        var sheet = new Node("Sheet", canvas).Stretch();
        var point = AddButton("Front", sheet, y: 0).Node.BoundsInScene().Center;
        sheet.Add(new Group { Interactable = twist != "locked group", BlocksTouches = twist != "group lets touches through" });
        // Front fills the top 50 of the sheet, so a padding of 100 there clips it away whole.
        sheet.Add(new RectClip { Padding = new Insets(0, 0, 0, Top: twist == "clipped away" ? 100 : 0) });
        behind.Node.Add(new NestedCanvas { Order = twist == "behind is lifted" ? 1 : -1 });

        host.PressAt(point);
        host.Engine.SetFocused(twist != "focus lost mid-press");
        host.ReleaseAt(point);

        // SingleOrDefault gives null for no click and throws on two, so a tap that reached both
        // buttons fails as well.
        Assert.Equal(expected, clicks.SingleOrDefault());
    }

    [Fact]
    public void A_drag_from_a_button_scrolls_instead_of_clicking_and_coasts_to_the_end()
    {
        var scroll = AddList(rows: 10);
        var start = host.Find("Row 3")!.BoundsInScene().Center;

        host.Drag(start, start + new Vector2(0, 200), frames: 4);
        // Ten rows of 50 in a view of 200 leave 300 to scroll; the list is still short of that end
        // here and coasts the rest.
        Assert.InRange(scroll.Content!.Position.Y, 100, 150);
        host.Run(2);

        Assert.Empty(clicks);
        Assert.Equal(new Vector2(0, 300), scroll.Content.Position);
        Assert.Equal(0, scroll.Share.Y, tolerance: 0.001);
    }

    // A flick of 0.2 s at 1,500 pixels a second, with frames of these lengths in turn (milliseconds); each pattern fits the flick
    // a whole number of times.
    [Theory]
    [InlineData("1")]
    [InlineData("4.1666667")]
    [InlineData("16.666667")]
    [InlineData("33.333333")]
    [InlineData("100")]
    [InlineData("5,45")]
    [InlineData("2,8,40")]
    public void A_flick_comes_to_rest_at_the_same_place_whatever_the_frame_rate(string frames)
    {
        // 2000 rows make 100,000 of content, far more than a flick covers, so the list's end can't
        // stop either run.
        var reference = Flick(AddList(rows: 2000), [1]);
        using var other = new PointerTests();
        var travelled = other.Flick(other.AddList(rows: 2000), [.. frames.Split(',').Select(double.Parse)]);

        Assert.InRange(reference, 450, 600);
        Assert.Equal(reference, travelled, tolerance: reference * 0.005);
    }

    [Fact]
    public void The_wheel_brings_a_row_into_reach_and_an_axis_that_is_off_is_left_alone()
    {
        var scroll = AddList(rows: 30);
        host.Tap("List/Row 25");
        Assert.Equal(["Row 25"], clicks);

        scroll.Vertical = false;
        // The content can scroll from 0 to 1300, so -70 is out of range and stays only if the step
        // leaves this axis alone.
        scroll.Content!.Position = new Vector2(0, -70);
        host.Step();
        Assert.Equal(-70, scroll.Content.Position.Y);
    }

    // The pointer is where a steady hand would be at the start of each frame; it stops and lifts at the flick's end.
    float Flick(ScrollView scroll, double[] frames)
    {
        const double Seconds = 0.2;
        const float Speed = 1500;
        var clock = host.Lockstep;
        var frame = 0;
        void NextFrame() => clock.FrameLength = TimeSpan.FromMilliseconds(frames[frame++ % frames.Length]);

        var start = scroll.Content!.Position.Y;
        var from = scroll.Node.BoundsInScene().Center - new Vector2(0, 100);
        NextFrame();
        host.PressAt(from);
        var elapsed = 0.0;
        // Lengths are held in whole ticks, so 48 frames of 4.1666667 ms may add up to slightly
        // less than 0.2 s. The slack of 0.1 ms keeps that from costing one more frame.
        while (elapsed < Seconds - 1e-4)
        {
            NextFrame();
            elapsed += clock.FrameLength.TotalSeconds;
            host.MoveTo(from + new Vector2(0, (float)(Math.Min(elapsed, Seconds) * Speed)));
        }

        NextFrame();
        host.ReleaseAt(from + new Vector2(0, (float)(Seconds * Speed)));
        // Gives up after 10 simulated seconds, so a list that keeps moving fails the assertion
        // below instead of hanging the test.
        for (var left = 10.0; scroll.Velocity != Vector2.Zero && left > 0; left -= clock.FrameLength.TotalSeconds)
        {
            NextFrame();
            host.Step();
        }

        Assert.Equal(Vector2.Zero, scroll.Velocity);
        return scroll.Content.Position.Y - start;
    }

    ScrollView AddList(int rows)
    {
        var list = new Node("List", canvas).PlaceFromTopLeft(0, 100, 200, 200);
        var content = new Node("Content", list).PlaceFromTopLeft(0, 0, 200, rows * 50);
        list.Add<RectClip>();
        for (var row = 0; row < rows; row++)
        {
            AddButton($"Row {row}", content, y: row * 50);
        }

        return list.Add(new ScrollView { Content = content });
    }

    Button AddButton(string name, Node parent, float y)
    {
        var node = new Node(name, parent).PlaceFromTopLeft(0, y, 200, 50);
        // Taps go to graphics, so the button needs a picture to be hit, even a clear one.
        node.Add(new Picture { Color = Color.Clear });
        var button = node.Add<Button>();
        button.Clicked += () => clicks.Add(name);
        return button;
    }
}
