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

    /// <summary>After such a release SDL may send the next press a fraction of a millisecond later, where it was let go.</summary>
    [Theory]
    [InlineData("press release", false)]
    [InlineData("press left release", true)]
    [InlineData("press away release", true)]
    [InlineData("left press release", false)]
    [InlineData("press left release press release", false)]
    public void The_release_of_a_press_that_the_window_left_is_not_taken_for_the_end_of_a_click(string steps, bool wentAway)
    {
        var watch = new LeftButtonWatch();
        var atLastRelease = false;
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "press":
                    watch.Pressed();
                    break;
                case "left":
                    watch.WindowLeft();
                    break;
                case "away":
                    watch.WindowWentAway();
                    break;
                default:
                    atLastRelease = watch.WentAwayFromPress;
                    watch.Released();
                    break;
            }
        }

        Assert.Equal(wentAway, atLastRelease);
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
