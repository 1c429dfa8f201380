/*
 * Carries one hand-off from the phone's activity through to its return. OnStarted leads to
 * BeginFromHost, which consumes the waiting record, passes its ids and cookie to the controller
 * and starts RevealRenderedFrame, which reports the first useful frame. The controller's
 * ReturnedToShell event later runs Return. handoffId and HandoffActive are set together when a
 * record is accepted and cleared together once the activity has been told of the return.
 */
using Zelk.Connection;
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.OnlineTableView;

/// <summary>Takes the activity's hand-off, enters its game with its session, and gives control back when the table is over.</summary>
public sealed class HybridTableEntry(OnlineTableController controller) : Component
{
    public const int Protocol = 1;
    public const string InvalidHandoff = "INVALID_LOCAL_HANDOFF";

    const double LongestWaitSeconds = 12;

    string? handoffId;

    /// <summary>Whether a hand-off has been taken and not yet given back.</summary>
    public bool HandoffActive { get; private set; }

    bool TableOnDisplay => controller.Store.Current is not null && controller.Presentation.DisplayGame is not null;

    protected override void OnStarted()
    {
        // Subscribed before the record is read, so that a return raised during the entry is
        // already heard.
        controller.ReturnedToShell += Return;
        BeginFromHost();
    }

    protected override void OnDestroyed() => controller.ReturnedToShell -= Return;

    void BeginFromHost()
    {
        var text = PhoneCall.Ask(fallback: null, (INativeTableActivity activity) => activity.ConsumeEntry());
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var record = LabJson.TryParse(text);
        if (record.FindInteger("protocol") != Protocol)
        {
            // HandoffActive stays false for a refused record, so Return does nothing for it.
            controller.SetStatus(InvalidHandoff);
            return;
        }

        handoffId = record.FindText("handoffId");
        HandoffActive = true;
        // Compared with false rather than negated: a null answer leaves the sound on.
        Engine.Audio.Paused = record.FindBoolean("soundEnabled") == false;
        try
        {
            controller.EnterExisting(record.FindText("userId"), record.FindText("gameId"), record.FindText("cookie"));
        }
        catch (Exception)
        {
            // The curtain still lifts, so that the panel says why no table follows.
            controller.SetStatus(InvalidHandoff);
        }

        RunTask(RevealRenderedFrame);
    }

    async Resumable RevealRenderedFrame()
    {
        var givesUpAt = Engine.Clock.RealTime + LongestWaitSeconds;
        // At least one frame is always waited for. After that the wait ends when the table shows,
        // the controller is idle, the hand-off is given back or 12 seconds have passed.
        do
        {
            await Wait.EndOfFrame();
        }
        while (HandoffActive && !TableOnDisplay && controller.Busy && Engine.Clock.RealTime < givesUpAt);

        if (HandoffActive)
        {
            PhoneCall.Tell<INativeTableActivity>(activity => activity.FramePresented(handoffId, TableOnDisplay ? "table" : "recovery"));
        }
    }

    void Return()
    {
        // If the call falls back to false, the hand-off stays active and a later event can try
        // again.
        if (HandoffActive && PhoneCall.Ask<INativeTableActivity, bool>(fallback: false, HandBack))
        {
            handoffId = null;
            HandoffActive = false;
            Engine.Audio.Paused = true;
        }
    }

    /// <summary>
    /// The true only tells Return that the call ran, as opposed to the fallback.
    /// </summary>
    bool HandBack(INativeTableActivity activity)
    {
        activity.ReturnToShell(handoffId);
        return true;
    }
}
