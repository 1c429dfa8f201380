/*
 * Drives a dropdown and an immediate panel through a headless host, using simulated taps and text
 * entry. Dispose also asserts that the host gathered no errors, so a test can fail there after its
 * own checks have passed.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.Tests.Platform;

public sealed class ControlTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        host.Dispose();
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(830)]
    public void A_dropdown_lists_its_options_on_the_screen_and_outside_its_clip(float y)
    {
        var canvas = new Node("Canvas").Add<ScreenCanvas>().Node;
        var taps = 0;
        // Fills the canvas behind the dropdown and counts taps that get through; the tap at 400,
        // 400 must close the list without reaching it.
        new Node("Behind", canvas).Stretch().Add<Picture>().Node.Add<Button>().Clicked += () => taps++;
        var clip = new Node("Clip", canvas).PlaceFromTopLeft(20, y, 100, 30).Add<RectClip>().Node;
        var dropdown = Dropdown.AddTo(new Node("Seat", clip).Stretch(), host.Engine.Resources.Fonts.Builtin, background: null);
        var picked = new List<int>();
        dropdown.Changed += picked.Add;
        dropdown.Options = ["North", "East", "South", "West"];
        dropdown.Value = 1;

        host.Tap("Seat");
        // East is already the value, so choosing it raises no Changed; nor does setting Value in
        // code. Only West, index 3, is reported.
        host.Tap("Option-1");
        host.Tap("Seat");
        host.TapAt(new Vector2(400, 400));
        host.Tap("Seat");
        host.Tap("Option-3");

        Assert.Equal([3], picked);
        Assert.Equal(("West", false, 0), (dropdown.Caption.Text, dropdown.IsOpen, taps));
    }

    [Fact]
    public void An_immediate_panel_reports_each_click_once_and_shows_only_what_is_asked_for()
    {
        var style = new ImmediateStyle();
        var (name, busy, sent) = ("first", false, new List<string>());
        new Node("Panel").Add<ImmediatePanel>().Describing += panel =>
        {
            panel.Interactable = !busy;
            // A control exists only while the handler asks for it, so the field vanishes once
            // something is sent.
            if (sent.Count == 0)
            {
                name = panel.TextField("name", new PanelArea(45, 320, 320, 40), name, limit: 6, style);
            }

            if (panel.Button("send", new PanelArea(45, 820, 320, 40), "Send", style))
            {
                sent.Add(name);
                busy = true;
            }
        };
        host.Resize(new Vector2(600, 600));
        host.Step();

        // The limit of 6 cuts this to "second".
        host.Fill("name", "seconds");
        host.Tap("send");
        // The panel is busy by now, so this tap must neither send nor be reported later when busy
        // is lifted.
        host.Tap("send");
        busy = false;
        host.Step(2);
        host.Draw().Dispose();
        host.Step();

        Assert.Equal(["second"], sent);
        Assert.Null(host.Find("name"));
        Assert.False(host.Engine.NeedsDraw);
    }
}
