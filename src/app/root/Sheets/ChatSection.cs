/*
 * Keeps the public chat sheet in step with the server while it is open, and carries the player's
 * sends and reports there. Polling has no timer of its own: repeated calls of CloseIfStale drive
 * TickChat, which starts LoadChat when no read is pending and the wait is over. Replies to reads
 * and sends count only while the opening session still has the version they started with, and
 * closing the sheet or finishing a send makes older ones stale. The last good catalog also decides
 * whether a profile, send or report request is let through.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Community;
using Zelk.Platform;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>The root's side of the public chat: it reads every two seconds while open, and sends messages and reports.</summary>
public sealed class ChatSection : SheetSection
{
    const double PollSeconds = 2;
    const string AlreadyReported = "CHAT_MESSAGE_ALREADY_REPORTED";

    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;
    readonly Action<string?, ISheet?> openProfile;
    readonly Action openVip;
    readonly SheetSession opening;

    /// <summary>The last good read of this opening.</summary>
    NativeChatCatalog? catalog;
    /// <summary>
    /// Holds back further reads while true. LoadChat leaves it set when its version is stale, so
    /// code that ends or renews the session must clear it too, or polling would stop.
    /// </summary>
    bool readPending;
    /// <summary>
    /// Allows one send at a time. Closing clears it, and the reply to a send from the earlier
    /// opening is then dropped by its version.
    /// </summary>
    bool writeInFlight;
    double nextPoll;

    /// <summary>Reports have a counter of their own, since a send makes the reads stale but not them.</summary>
    int reportEpoch;

    public ChatSection(ShellContext shell, CloseOtherSheets closeOthers, Action<string?, ISheet?> openProfile, Action openVip)
        : base(shell)
    {
        (this.shell, this.closeOthers, this.openProfile, this.openVip) = (shell, closeOthers, openProfile, openVip);
        opening = new SheetSession(shell.State);
        View = shell.Node.Add(new NativeChatView(shell.Clock));
        shell.View.AttachChat(View);
        View.ButtonActivated += shell.Click;
        View.SendRequested += SubmitChatSend;
        View.ReportRequested += SubmitChatReport;
        View.ProfileRequested += OpenChatPlayerProfile;
        View.VipRequested += OpenVip;
        View.RetryRequested += Retry;
        View.Closed += OnClosed;
    }

    public NativeChatView View { get; }

    public override bool IsOpen => View.IsOpen;

    bool CanReadChat => IsOpen && opening.Holds;

    public void Open()
    {
        if (IsOpen || shell.State is not { IsSettled: true, Route: NativeAppRoute.Home })
        {
            return;
        }

        closeOthers(this);
        opening.Open();
        View.SetSendEligibility(shell.State.CompetitiveVipActive);
        View.ShowLoading(shell.Locale);
        // Comes last, because TickChat starts no read until the sheet is open and the session
        // holds.
        ReadNow();
    }

    private protected override bool Holds => opening.Holds;

    // Every read binds the sheet in the app's language, and the composer keeps what the player was typing.
    public override void FollowLanguage()
    {
    }

    /// <summary>Reads the chat again every two seconds while it holds.</summary>
    public override void CloseIfStale()
    {
        base.CloseIfStale();
        TickChat();
    }

    private protected override void HideSheet() => View.Hide();

    void OnClosed()
    {
        reportEpoch++;
        View.CancelPendingReport();
        (catalog, readPending, writeInFlight) = (null, false, false);
        opening.Close();
    }

    void Retry()
    {
        if (CanReadChat)
        {
            View.ShowLoading(shell.Locale);
            ReadNow();
        }
    }

    void OpenVip()
    {
        if (CanReadChat)
        {
            openVip();
        }
    }

    void OpenChatPlayerProfile(string targetId)
    {
        // Only a player with a message in the last good read can be looked up, so nothing opens
        // before the first one.
        if (CanReadChat && catalog is not null && catalog.Messages.Any(entry => entry.UserId == targetId))
        {
            openProfile(targetId, null);
        }
    }

    void ReadNow()
    {
        // Zero lifts only the wait. If a read is already pending, no second one starts and its
        // reply serves this call.
        nextPoll = 0;
        TickChat();
    }

    /// <summary>
    /// The wait counts from the start of a read, not from its reply: a read begun at 10 sets the
    /// next to 12, and if its reply comes at 13, the next tick reads again.
    /// </summary>
    void TickChat()
    {
        if (CanReadChat && !readPending && shell.Now >= nextPoll)
        {
            (readPending, nextPoll) = (true, shell.Now + PollSeconds);
            shell.Run(LoadChat);
        }
    }

    async Resumable LoadChat()
    {
        var version = opening.Version;
        var reply = await shell.Transport.Request(ApiPaths.PublicChat, "GET");
        if (!opening.IsCurrent(version) || !CanReadChat)
        {
            return;
        }

        readPending = false;
        if (reply is { Ok: true } && NativeChatCatalog.TryRead(reply.Data, opening.User) is { } read)
        {
            catalog = read;
            View.SetSendEligibility(shell.State.CompetitiveVipActive);
            View.Bind(read, shell.Locale);
        }
        else if (catalog is null)
        {
            // A failed or unreadable read shows the error only before the first good one; later
            // the messages stay and polling goes on.
            View.ShowError(shell.Locale);
        }

        shell.RefreshAccountIfUnauthorized(reply);
    }

    void SubmitChatSend(NativeChatSendAction action)
    {
        if (!writeInFlight && CanReadChat && AgreesWithOwnCopy(action))
        {
            writeInFlight = true;
            shell.Run(() => SendChat(action, opening.Version));
        }
        else
        {
            // A refused action is still answered, without a request, so that the view learns the
            // outcome.
            View.MarkSendRejected(action);
        }
    }

    /// <summary>Whether the same message follows from what the root itself knows of the chat and the account.</summary>
    bool AgreesWithOwnCopy(NativeChatSendAction action)
    {
        var state = shell.State;
        var own = NativeChatSendAction.TryCreate(catalog, state.UserId, action.Message, state.CompetitiveVipActive, shell.Clock.UtcNow);
        return own?.ViewerId == action.ViewerId && JsonNode.DeepEquals(own.Body, action.Body);
    }

    async Resumable SendChat(NativeChatSendAction action, int version)
    {
        var reply = await shell.Transport.Request(ApiPaths.PublicChat, NativeChatSendAction.Method, action.Body);
        if (!opening.IsCurrent(version) || !CanReadChat)
        {
            return;
        }

        writeInFlight = false;
        if (reply is { Ok: true } && NativeChatSendAction.TryReadReceipt(reply.Data) is { } id)
        {
            View.MarkSendAcknowledged(action, id);
        }
        else if (reply is null or { Ok: true } or { Uncertain: true })
        {
            // With no reply, or a success without a readable receipt, the message may have been
            // stored, so it is marked neither sent nor rejected.
            View.MarkSendUncertain(action);
        }
        else
        {
            View.MarkSendRejected(action);
            shell.RefreshAccountIfUnauthorized(reply);
        }

        // A read that is on its way may be older than the message.
        opening.Renew();
        readPending = false;
        ReadNow();
    }

    void SubmitChatReport(string id)
    {
        if (CanReadChat && NativeChatView.CanReport(catalog, id))
        {
            shell.Run(() => SendChatReport(id, shell.Transport.SessionHeader, reportEpoch));
        }
        else
        {
            View.ReportFinished(id, accepted: false, limited: false);
        }
    }

    async Resumable SendChatReport(string id, string session, int epoch)
    {
        var reply = await shell.Transport.Request(ApiPaths.ChatReport, "POST", new JsonObject { ["messageId"] = id });
        if (epoch == reportEpoch && CanReadChat && session == shell.Transport.SessionHeader)
        {
            // A message reported before counts as accepted: status 409 with that error gives
            // accepted, 429 gives limited and not accepted, and a success without a true
            // "reported" gives neither.
            var accepted = reply is { Ok: true } ? reply.Data.IsTrue("reported") : reply is { Status: 409, Error: AlreadyReported };
            View.ReportFinished(id, accepted, limited: reply is { Status: 429 });
        }
    }
}
