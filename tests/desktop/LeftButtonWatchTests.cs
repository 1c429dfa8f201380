using Zelk.Desktop;

namespace Zelk.Tests.Desktop;

public sealed class LeftButtonWatchTests
{
    /// <summary>
    /// Each step is what SDL or the system says, as the window reads it: "press" and "release" are SDL's reports, "away" the
    /// window minimised or hidden, "up" and "down" the system's button where the window looks at it (on its return and at each
    /// motion; a release that SDL is about to pass on counts as down). A press that SDL swallows has no step. The result is what
    /// reaches the engine: v for a press, ^ for a release.
    /// </summary>
    [Theory]
    [InlineData("press away up up release", "vv^", "minimised on a held button, released away: the first click back is swallowed")]
    [InlineData("press away up up down release", "vv^", "the same, and the first press back is a drag")]
    [InlineData("press away up up release press release", "vv^v^", "after the swallowed click SDL reports presses again")]
    [InlineData("press away down down release", "v^", "held while away and let go on return")]
    [InlineData("away up press up release", "v^", "away with nothing held")]
    [InlineData("press up down release", "v^", "an ordinary drag")]
    public void A_click_that_SDL_swallows_after_the_window_lost_a_held_button_still_reaches_the_game(string steps, string told, string _)
    {
        var watch = new LeftButtonWatch();
        var reports = "";
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "press":
                    watch.Pressed();
                    reports += "v";
                    break;
                case "release":
                    reports += watch.Released() ? "v^" : "^";
                    break;
                case "away":
                    watch.WindowWentAway();
                    break;
                default:
                    reports += watch.Look(() => step == "down") ? "v" : "";
                    break;
            }
        }

        Assert.Equal(told, reports);
    }

    [Fact]
    public void An_ordinary_drag_never_asks_the_system_for_its_button()
    {
        var watch = new LeftButtonWatch();
        var asked = 0;

        watch.Pressed();
        watch.Look(() => ++asked > 0);
        watch.Released();
        watch.WindowWentAway();
        watch.Look(() => ++asked > 0);

        Assert.Equal(0, asked);
    }
}
