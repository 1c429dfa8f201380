/*
 * Drives single widgets on an empty stage and checks what the player would see: scale, position,
 * size, colour and the vertices of the mesh. Add places a graphic on the canvas and Vertices reads
 * its current mesh, while time passes through the host's frames or through a clock value handed to
 * the widget. Disposing the stage after each test also fails it if an error was logged.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.UiToolkit;

public sealed class WidgetTests : IDisposable
{
    readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The button shrinks to 0.98 only when it is usable and motion is not reduced.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.98f)]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 1)]
    public void A_pressed_button_shrinks_if_it_may_and_comes_back_whole_after_being_hidden(bool usable, bool reducedMotion, float scale)
    {
        var button = NativeCommunityArt.Hit(stage.Canvas, "Buy", new SlotBox(0, 0, 100, 50), action: null);
        button.Interactable = usable;
        button.Node.Add(new NativeButtonMotion { ReducedMotion = reducedMotion }).Bind(button, button.Node);

        stage.Host.PressAt(button.Node.BoundsInScene().Center);
        // Enough frames for the shrinking to finish, as the scale is compared exactly.
        stage.Host.Step(frames: 6);
        Assert.Equal(scale, button.Node.Scale.X);

        // The press is never released. Hiding the button must end it, or the button would come
        // back still small.
        button.Node.Active = false;
        button.Node.Active = true;
        stage.Host.Step();
        Assert.Equal(1, button.Node.Scale.X);
    }

    /// <summary>
    /// The fill runs from 1 to 101 inside a bar 102 wide: half gives 1 + 50 = 51, and 1.5 is cut to
    /// a full 101.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(0.5f, 51f)]
    [InlineData(1.5f, 101f)]
    public void The_experience_bar_fills_its_share_of_the_track(float amount, float? fillEnd)
    {
        var bar = Add<NativeExperienceBar>(width: 102, height: 10);
        // Measured before the amount is set, while two thirds of the vertices belong to the track
        // and the rest to the fill.
        var trackVertices = 2 * Vertices(bar).Count / 3;
        bar.FillAmount = amount;

        // At zero there are no fill vertices. The cast to a nullable float makes Max return null
        // for an empty sequence, where it would otherwise throw.
        Assert.Equal(fillEnd, Vertices(bar).Skip(trackVertices).Max(vertex => (float?)vertex.Position.X));
    }

    /// <summary>
    /// The texture is twice as wide as high and is cropped, not stretched. A square strip shows its
    /// middle half, from 0.25 to 0.75 across. A strip four times as wide as high shows the full
    /// width but only the lower half.
    /// </summary>
    [Theory]
    [InlineData(100, 0.25f, 1)]
    [InlineData(400, 0, 0.5f)]
    public void The_floor_covers_its_strip_and_fades_in_from_the_top(float width, float leftU, float topV)
    {
        var floor = Add<NativeHomeFloorBlend>(width, height: 100);
        Assert.Empty(Vertices(floor));

        floor.Bind(Texture.FromPixels("floor", width: 2, height: 1, new Pixel[2]));
        // Relies on the vertex order of the mesh: bottom left first, top right last.
        var (bottomLeft, topRight) = (Vertices(floor)[0], Vertices(floor)[^1]);

        Assert.Equal((new Vector2(leftU, 0), 1f), (bottomLeft.Uv, bottomLeft.Color.A));
        Assert.Equal((new Vector2(1 - leftU, topV), 0f), (topRight.Uv, topRight.Color.A));
    }

    [Fact]
    public void The_arrow_rocks_and_its_lights_chase_unless_motion_is_reduced()
    {
        var arrow = Add<NativeFirstPlayMarquee>(width: 120, height: 60);
        arrow.Origin = new Vector2(10, 10);
        // Taken before the first Advance, as the picture to which reduced motion must return.
        var atRest = Vertices(arrow);

        arrow.Advance(now: 0.9, reducedMotion: false);
        Assert.NotEqual(atRest, Vertices(arrow));
        // The clock goes back from 0.9 to 0.8, so the position has to follow from the time given
        // and not from earlier calls. Here it lies 4 and 3 short of the origin.
        arrow.Advance(now: 0.8, reducedMotion: false);
        Assert.Equal(new Vector2(6, 7), arrow.Node.Position);

        arrow.Advance(now: 0.9, reducedMotion: true);
        Assert.Equal(arrow.Origin, arrow.Node.Position);
        Assert.Equal(atRest, Vertices(arrow));
    }

    /// <summary>
    /// The card still hops its full 2 at half animation speed but stands still at a quarter.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0.5f, 2)]
    [InlineData(0.25f, 0)]
    public void A_wait_dresses_the_notice_bar_until_the_next_plain_notice(float animationScale, float hop)
    {
        // Registered before the notice is built, so that the preference is there whenever the
        // notice looks for it.
        stage.Host.Engine.Services.Add(new MotionPreference(() => animationScale));
        var bar = Add<Picture>(width: 380, height: 56);
        var status = bar.Node.Child("Status").AddLabel(stage.Style(14), NativeCopy.Get("fa", "busy"));
        var notice = bar.Node.Add<NativeConnectionNotice>();
        notice.Build(stage.Assets, status);

        notice.Present(waiting: true, "fa");
        var card = Assert.IsType<Node>(stage.Host.Find("WaitCard-1"));
        // Read before time runs, so that the hop is measured from the card's resting place.
        var rest = card.Position.Y;
        stage.Host.Run(seconds: 1.2);

        Assert.Equal(hop, card.Position.Y - rest, tolerance: 0.05);
        Assert.Equal((76, 18), (bar.Node.Size.Y, status.DrawnSize));

        notice.Present(waiting: false, "fa");

        // The plain notice must restore the height, text size and colour that the bar had before
        // the wait, not merely hide the card.
        Assert.Equal((56, 14, Color.White), (bar.Node.Size.Y, status.DrawnSize, bar.Color));
        Assert.False(card.ActiveInScene);
    }

    T Add<T>(float width, float height)
        where T : Graphic, new() => stage.Canvas.Child("Widget", 0, 0, width, height).Add<T>();

    /// <summary>
    /// Copies the vertices into a list of its own, so that a mesh from before a change can be
    /// compared with a later one.
    /// </summary>
    static List<Vertex> Vertices(Graphic graphic)
    {
        var mesh = graphic.CurrentMesh();
        return [.. Enumerable.Range(0, mesh.VertexCount).Select(index => mesh[index])];
    }
}
