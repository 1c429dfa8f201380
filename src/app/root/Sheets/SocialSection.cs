/*
 * Carries requests from the social view's session to the server and hands the replies back to it.
 * Open records user, snapshot and page in a SheetSession, then shows friends or the invitation;
 * RequestIssued and ActionIssued lead to LoadSocial and SendSocialAction. A reply must pass two
 * checks before it is used: the version of this opening and the session id of the view. Closing
 * the view renews the version, so late replies are dropped.
 */
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Community;
using Zelk.Features.Profile;
using Zelk.Platform;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>The root's side of friends and invitations: it sends what the sheets ask for, once, and tells them how it ended.</summary>
public sealed class SocialSection : SheetSection
{
    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;
    readonly Action<string?, ISheet?> openProfile;
    readonly SheetSession opening;

    public SocialSection(ShellContext shell, CloseOtherSheets closeOthers, Action<string?, ISheet?> openProfile)
        : base(shell)
    {
        (this.shell, this.closeOthers, this.openProfile) = (shell, closeOthers, openProfile);
        opening = new SheetSession(shell.State);
        View = shell.Node.Add(new NativeSocialView(shell.Clock, HasProfile));
        shell.View.AttachSocial(View);
        View.ButtonActivated += shell.Click;
        View.ClipboardRequested += shell.Copy;
        View.ProfileRequested += OpenSocialPlayerProfile;
        View.Closed += opening.Close;
        Session.RequestIssued += SubmitSocialRequest;
        Session.ActionIssued += SubmitSocialAction;
    }

    public NativeSocialView View { get; }

    public override bool IsOpen => View.IsOpen;

    SocialSession Session => View.Session;

    /// <param name="mode">One of <see cref="SocialModes"/>.</param>
    public void Open(string mode)
    {
        // An open sheet is left as it is, even when the other mode is asked for.
        if (IsOpen
            || mode is not (SocialModes.Friends or SocialModes.Invite)
            || shell.State is not { IsSettled: true, Route: NativeAppRoute.Home })
        {
            return;
        }

        closeOthers(this);
        // Must precede the Show calls: they take opening.User, and Serves turns down requests
        // while the opening does not hold.
        opening.Open();
        if (mode == SocialModes.Friends)
        {
            View.ShowFriends(shell.Locale, opening.User);
        }
        else
        {
            View.ShowInvite(shell.Locale, opening.User);
        }
    }

    private protected override bool Holds => opening.Holds;

    public override void CloseForOtherOverlay()
    {
        if (IsOpen)
        {
            // Making way aborts the session instead of calling Hide, and then closes the opening
            // explicitly, so that replies in flight fail IsCurrent.
            View.AbortSession();
            opening.Close();
        }
    }

    private protected override void HideSheet() => View.Hide();

    static bool HasProfile(string playerId) => NativeProfileCatalog.AllowsRequest(ApiPaths.Profile(playerId), "GET");

    /// <summary>
    /// Checked before sending and again after the reply, because the sheet, the account or the
    /// view's session may change during the await.
    /// </summary>
    bool Serves(long sessionId) => IsOpen && opening.Holds && sessionId == Session.SessionId;

    void OpenSocialPlayerProfile(string targetId)
    {
        if (opening.Holds && View.CanOpenProfileTarget(targetId))
        {
            openProfile(targetId, this);
        }
    }

    void SubmitSocialRequest(NativeSocialRequest request)
    {
        if (Serves(request.SessionId))
        {
            shell.Run(() => LoadSocial(request, opening.Version));
        }
    }

    async Resumable LoadSocial(NativeSocialRequest request, int version)
    {
        var reply = await shell.Transport.Request(request.Path, NativeSocialRequest.Method);
        if (!opening.IsCurrent(version) || !Serves(request.SessionId))
        {
            return;
        }

        // A reply that is not Ok skips the switch and counts as not taken. An Ok reply can also
        // end that way, when the session's Receive method returns false. Searches are matched by
        // request id as well as session id.
        var taken = reply is { Ok: true } && request.Kind switch
        {
            SocialReads.Friends => Session.ReceiveFriends(reply.Data, request.SessionId),
            SocialReads.Invite => Session.ReceiveInvite(reply.Data, request.SessionId),
            _ => Session.ReceiveSearch(reply.Data, request.SessionId, request.RequestId),
        };
        if (!taken)
        {
            Session.RequestFailed(request.Kind, request.SessionId, request.RequestId);
            shell.RefreshAccountIfUnauthorized(reply);
        }
    }

    void SubmitSocialAction(NativeFriendActionRequest request)
    {
        // An action is sent only while the session still counts it as pending.
        if (Serves(request.SessionId) && Session.ActionPending)
        {
            shell.Run(() => SendSocialAction(request, opening.Version));
        }
    }

    async Resumable SendSocialAction(NativeFriendActionRequest request, int version)
    {
        var body = LabJson.Parse(request.BodyJson);
        var reply = await shell.Transport.Request(ApiPaths.Friends, NativeFriendActionRequest.Method, body);
        if (!opening.IsCurrent(version) || !Serves(request.SessionId))
        {
            return;
        }

        // ReceiveAction is tried only on an Ok reply. A definite 409 gives uncertain false and
        // conflict true, another definite refusal gives false for both, and an Ok reply that the
        // session does not accept gives uncertain true.
        if (reply is not { Ok: true } || !Session.ReceiveAction(reply.Data, request.SessionId, request.RequestId))
        {
            // A success that does not show the change proves as little as no reply.
            Session.ActionFailed(
                request.SessionId,
                request.RequestId,
                uncertain: reply is null or { Ok: true } or { Uncertain: true },
                conflict: reply is { Status: 409 });
            shell.RefreshAccountIfUnauthorized(reply);
        }
    }
}
