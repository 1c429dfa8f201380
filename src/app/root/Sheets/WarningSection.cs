/*
 * Polls the server for a moderation warning and posts its acknowledgement, for one identity at a
 * time. TickPublicWarning compares the present identity with the stored one, starts afresh when
 * they differ, and sends a read when nothing holds it back. Reads and acknowledgements share
 * requestInFlight and epoch: each remembers the epoch it was sent in, and a reply whose epoch or
 * identity no longer matches is dropped without touching any state.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Features.Community;
using Zelk.Platform;
using Zelk.Screens;
using Zelk.UiToolkit;

namespace Zelk.App.Root;

/// <summary>The root's side of moderation warnings: it asks for one every ten seconds, and stores that it was read.</summary>
public sealed class WarningSection
{
    const double PollSeconds = 10;

    readonly ShellContext shell;
    readonly Action<string?> viewerChanged;
    Identity identity;

    /// <summary>Raised by every change of identity and every acknowledgement, which makes the replies on their way stale.</summary>
    int epoch;
    bool requestInFlight;
    bool paused;
    double nextPoll;

    /// <param name="shell">What every section works with.</param>
    /// <param name="viewerChanged">Hears of every change of player, session or server.</param>
    public WarningSection(ShellContext shell, Action<string?> viewerChanged)
    {
        (this.shell, this.viewerChanged) = (shell, viewerChanged);
        View = shell.Node.Add<NativePublicWarningView>();
        shell.View.AttachWarning(View);
        View.AcknowledgeRequested += AcknowledgeWarning;
    }

    public NativePublicWarningView View { get; }

    public bool IsOpen => View.IsOpen;

    LocalLabTransport Transport => shell.Transport;

    Identity Present => new(
        Viewer: shell.State.CanUseApp && Transport is { Ready: true, HasSession: true } ? shell.State.UserId : null,
        Transport.SessionHeader,
        Transport.InstanceId);

    public void TickPublicWarning()
    {
        // A stale reply returns before it clears requestInFlight, so the flag is cleared here;
        // otherwise a request sent for the former identity would block polling for the new one.
        if (Present != identity)
        {
            (identity, requestInFlight, nextPoll) = (Present, false, 0);
            epoch++;
            View.Clear();
            viewerChanged(identity.Viewer);
        }

        // The next time is set when the read starts, not when it ends: a read begun at 100 allows
        // another from 110, provided that the first has been answered.
        if (identity.Viewer is not null && !paused && !shell.State.Busy && !requestInFlight && shell.Now >= nextPoll)
        {
            (requestInFlight, nextPoll) = (true, shell.Now + PollSeconds);
            shell.Run(ReadPublicWarning);
        }
    }

    public void SetPaused(bool value)
    {
        paused = value;
        if (!paused)
        {
            // Makes a poll due at the next tick instead of waiting out the rest of the interval.
            nextPoll = 0;
        }
    }

    bool WarningCurrent(int askedIn) => askedIn == epoch && Present == identity;

    async Resumable ReadPublicWarning()
    {
        var askedIn = epoch;
        var reply = await Transport.Request(ApiPaths.ChatWarnings, "GET");
        if (!WarningCurrent(askedIn))
        {
            return;
        }

        requestInFlight = false;
        // A reply without the property leaves the view as it is; only an explicit null clears it.
        if (reply is not { Ok: true } || !reply.Data.TryGetPropertyValue("warning", out var warning))
        {
            return;
        }

        if (warning is null)
        {
            View.Clear();
        }
        else if (warning.FindText("id") is { } id)
        {
            View.ShowWarning(id, shell.Locale);
        }
    }

    void AcknowledgeWarning(string id)
    {
        // The identity may have changed since the last tick, and the warning on show would then
        // belong to the former one.
        if (identity.Viewer is null || Present != identity)
        {
            View.Failed();
            return;
        }

        requestInFlight = true;
        // Makes a read that is still on its way stale, so that its older answer cannot bring the
        // warning back. The flag set above keeps ticks from polling until the save is answered.
        epoch++;
        shell.Run(() => SaveWarning(id, epoch));
        shell.UiClickAudio.Play(NativeUiClickCue.Select);
    }

    async Resumable SaveWarning(string id, int askedIn)
    {
        var reply = await Transport.Request(ApiPaths.ChatWarnings, "POST", new JsonObject { ["warningId"] = id });
        if (!WarningCurrent(askedIn))
        {
            return;
        }

        requestInFlight = false;
        // Success polls again at the next tick, so a further warning follows at once, while a
        // failure waits the full interval.
        if (reply is { Ok: true } && reply.Data.IsTrue("acknowledged"))
        {
            View.Clear();
            nextPoll = 0;
        }
        else
        {
            View.Failed();
            nextPoll = shell.Now + PollSeconds;
        }
    }

    /// <summary>Whom the replies are meant for. There is no viewer while nobody is signed in.</summary>
    readonly record struct Identity(string? Viewer, string? Session, string? Instance);
}
