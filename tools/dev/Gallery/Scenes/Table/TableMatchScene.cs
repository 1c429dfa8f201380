/*
 * Plays match after match until each wanted screen has been captured once. Which screens turn up
 * depends on the game, so missing pairs each name with the condition that shows it is on view.
 * PlayToNextScreen plays on until one of them holds or the result menu opens, and the walk
 * captures that screen and strikes it off.
 */
using Zelk.App.State;
using Zelk.LocalServer;
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.Dev;

/// <summary>What happens in the course of a match: a wait for the hakem, a cut, a point, a change of hakem, and both results.</summary>
sealed class TableMatchScene : TableWalk
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        world.Clock.FrameLength = TimeSpan.FromMilliseconds(50);
        var player = shoot.SignIn(world, new Amounts(Coins: 20_000));
        var mouse = new TableMouse(player);
        var missing = new Dictionary<string, Func<bool>>
        {
            ["hakem-waiting"] = () => mouse.Presentation is { Phase: ChoosingTrump, ActionWindowOpen: true } && !mouse.Hud.ChoiceVisible,
            ["cut"] = () => mouse.Presentation is { Phase: Playing, DisplayGame.LastPlayCut: true },
            ["score-flight"] = () => mouse.Presentation is { Phase: FirstFive or DrawingHakem, DisplayGame.Round: > 1 },
            ["intro-changing"] = () => mouse.Presentation is { Phase: DrawingHakem, DisplayGame.Round: > 1 },
            ["result-victory"] = () => mouse.Hud is { ResultMenuEnabled: true, ResultAudioCue: "victory" },
            ["result-defeat"] = () => mouse.Hud is { ResultMenuEnabled: true, ResultAudioCue: "defeat" },
        };

        while (missing.Count > 0)
        {
            player.StartSearch().AtTable();
            // The inner loop ends when the result menu is enabled and nothing missing is on view;
            // a result that is still wanted is captured first.
            while (PlayToNextScreen() is { } screen)
            {
                // Without the removal, Reached would keep returning the same screen while its
                // condition holds.
                missing.Remove(screen);
                Take(shoot, mouse, screen, after: mouse.Hud.ResultVisible ? 1 : 0.4);
            }

            player.LeaveTable().WaitOn(NativeAppRoute.Home).WaitUntilSettled();
        }

        string? PlayToNextScreen()
        {
            mouse.PlayUntil(() => Reached() is not null || mouse.Hud.ResultMenuEnabled);
            return Reached();
        }

        // When no condition holds, FirstOrDefault returns an empty pair whose Key is null.
        string? Reached() => missing.FirstOrDefault(screen => screen.Value()).Key;
    }
}
