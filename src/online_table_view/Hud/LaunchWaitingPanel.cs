/*
 * Draws the waiting notice from the game's launch data while the phase is WaitingForPlayers.
 * Render computes the seconds for every frame, while the sentence with the counts is remembered
 * until its input changes.
 */
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>Shown until every player has entered: how many have, how long the rest may take, and what happens then.</summary>
sealed class LaunchWaitingPanel(HudPainter painter)
{
    const int Order = 700;

    static readonly HudTextStyle EnteredStyle = new(10, Color.Bytes(230, 255, 243));
    static readonly HudTextStyle SecondsStyle = new(22, Color.Bytes(255, 224, 106));
    static readonly HudTextStyle PolicyStyle = new(9, Color.Bytes(208, 234, 220)) { Wraps = true };

    /// <summary>
    /// The locale is part of the key; otherwise a change of language with equal counts would keep
    /// the old sentence.
    /// </summary>
    readonly Remembered<(string Locale, Count Entered, Count Required), string> joined = new(count =>
        HudTexts.PlayersJoined.Format(count.Locale, count.Entered, count.Required));

    public void Render(HudFrame frame)
    {
        // The pattern also demands launch data, so a game without it shows no panel even in this
        // phase.
        if (frame is not { Phase: OnlineVisualPhase.WaitingForPlayers, Game.Launch: { } launch })
        {
            return;
        }

        var anchors = painter.Artwork.Anchors.LaunchWaiting;
        var entered = joined.For((painter.Locale, Counted(launch.EnteredSeats.Length), Counted(launch.RequiredSeats.Length)));
        var seconds = OnlineRenderPolicy.LaunchSeconds(frame.Presentation.PhaseEndsAtMs, frame.Now);
        // Every policy other than FillBots gets the refund text.
        var policy = launch.Policy == LaunchPolicies.FillBots ? HudTexts.BotsFillSeats : HudTexts.TableIsRefunded;
        painter.Draw("Online launch waiting", "launch-waiting-chrome", Order);
        painter.Label("Online launch entered", entered, anchors.Entered, EnteredStyle);
        painter.Label("Online launch seconds", painter.Number(seconds), anchors.Seconds, SecondsStyle);
        painter.Label("Online launch policy", painter.Text(policy), anchors.Policy, PolicyStyle);
    }

    /// <summary>
    /// Pairs the plain number, which can select a word form, with the digits as the painter writes
    /// them.
    /// </summary>
    Count Counted(int seats) => new(seats, painter.Number(seats));
}
