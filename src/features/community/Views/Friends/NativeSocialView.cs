/*
 * Hosts the friends and invite sheets and links their buttons to the session and to the events the
 * app listens to. Build must come first; ShowFriends or ShowInvite then starts a session,
 * assembles the sheets if the language or width differs, draws, and asks for the data. Session
 * changes lead back to Draw, which updates only the sheet of the current mode. Hide ends the
 * session and raises Closed, while AbortSession ends it silently. The shell, the invite sheet and
 * the kit last from Build on, but the two sheet objects are replaced at each assembly.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>
/// The friends sheet and the invite sheet, of which one shows at a time, drawn from one <see cref="SocialSession"/>. The sheets
/// are put together when they are first shown, and again for another language or layout width.
/// </summary>
public sealed class NativeSocialView : Component
{
    const int RegularFrom = 386;

    readonly Func<string, bool> hasProfile;
    Frame? frame;
    FriendsSheet? friends;
    InviteCard? card;
    int communityWidth = LayoutWidths.Regular;
    /// <summary>
    /// The value of CanAct at the last Draw, which OnUpdate compares with the present one.
    /// </summary>
    bool drawnCanAct;

    /// <param name="clock">Times the pause between actions and the second tap of a removal.</param>
    /// <param name="hasProfile">Whether the profile sheet can open a player with this id.</param>
    public NativeSocialView(Clock clock, Func<string, bool> hasProfile)
    {
        this.hasProfile = hasProfile;
        Session = new SocialSession(clock);
        Session.Changed += Draw;
        // A search change redraws just the search tab, and nothing before the first assembly.
        Session.SearchChanged += () => friends?.SearchTab.Draw();
    }

    public event Action<string>? ProfileRequested;

    public event Action<string>? ClipboardRequested;

    public event Action<string>? ButtonActivated;

    public event Action? Closed;

    public SocialSession Session { get; }

    public bool IsOpen => Session.IsOpen;

    /// <summary>
    /// Works once: a later call returns at once and ignores its arguments.
    /// </summary>
    public void Build(Node? safeArea, Font? textFont)
    {
        if (frame is not null)
        {
            return;
        }

        if (safeArea is null || textFont is null)
        {
            throw new ArgumentException("Retained safe area and font required");
        }

        var shell = safeArea.Child("SocialShell");
        shell.Active = false;
        shell.AddBackdrop(SocialColors.Veil, Close);
        // Reads the field when the size changes, so it reaches the current sheet even after a new
        // assembly.
        shell.Add<NativeCommerceResizeWatcher>().Changed += () => friends?.Fit(shell.Rect.Size);
        frame = new Frame(shell, new NativeCommerceSheet("InviteSheet", shell, centered: false), new SocialKit(this, textFont));
    }

    public void SetReferenceWidth(int width)
    {
        communityWidth = LayoutWidths.Choose(width, RegularFrom);
        // While closed, the width is only remembered; Start compares it and assembles at the next
        // opening.
        if (IsOpen && frame is { Kit: var kit } && kit.Width != communityWidth)
        {
            Assemble(frame, kit.Locale);
            Draw();
        }
    }

    public void ShowFriends(string? language, string? authenticatedViewerId)
    {
        Start(SocialModes.Friends, language, authenticatedViewerId);
        Session.Read(SocialReads.Friends);
    }

    public void ShowInvite(string? language, string? authenticatedViewerId)
    {
        Start(SocialModes.Invite, language, authenticatedViewerId);
        Session.Read(SocialReads.Friends);
        Session.Read(SocialReads.Invite);
    }

    /// <summary>
    /// Does nothing when already closed, so Closed is raised once per opening, after the session
    /// has been closed.
    /// </summary>
    public void Hide()
    {
        if (IsOpen)
        {
            Session.Close();
            frame?.Shell.Active = false;
            Closed?.Invoke();
        }
    }

    /// <summary>Hides the sheets and forgets what they showed, without raising <see cref="Closed"/>.</summary>
    public void AbortSession()
    {
        Session.Abort();
        frame?.Shell.Active = false;
    }

    public bool CanOpenProfileTarget(string targetId) => IsOpen && hasProfile(targetId) && Session.Shows(targetId);

    internal void Cue(string name) => ButtonActivated?.Invoke(name);

    internal void Close()
    {
        Cue("social-close");
        Hide();
    }

    /// <summary>
    /// The sound plays only if the session accepts the search. Act follows the same rule.
    /// </summary>
    internal void Search(string text)
    {
        if (Session.TrySearch(text))
        {
            Cue("social-search");
        }
    }

    internal void Act(string action, NativeFriendPlayer player)
    {
        if (Session.TryFriendAction(action, player))
        {
            Cue($"social-friend-{action}");
        }
    }

    internal bool OffersProfileOf(string playerId) => ProfileRequested is not null && hasProfile(playerId);

    /// <summary>
    /// A profile button remembers the session it was drawn in. One drawn in session 3 does nothing
    /// in session 4, when the viewer may be another.
    /// </summary>
    internal void OpenProfile(string playerId, long drawnInSession)
    {
        if (drawnInSession == Session.SessionId && CanOpenProfileTarget(playerId))
        {
            Cue("social-profile");
            ProfileRequested?.Invoke(playerId);
        }
    }

    internal void CopyId() => Copy(Session.Friends?.PublicCode, "social-copy-id");

    internal void CopyCode() => Copy(Session.Invite?.Code, "social-copy-code");

    internal void CopyLink() => Copy(Session.Invite?.Link, "social-copy-link");

    /// <summary>Goes from the invite sheet to the search tab, within the same session, and looks the text up.</summary>
    internal void FindFriend(string text)
    {
        if (friends is null || Session is not { IsOpen: true, Mode: SocialModes.Invite })
        {
            return;
        }

        Session.SwitchToFriends();
        friends.Choose(friends.SearchTab);
        // The text goes in before the search starts, because a change in the field cancels the
        // session's search.
        friends.SearchTab.Input.Text = text;
        Draw();
        if (!string.IsNullOrWhiteSpace(text))
        {
            Session.TrySearch(text);
        }
    }

    // The pause after an action ends by time alone, and the rows were drawn locked.
    protected override void OnUpdate()
    {
        // Draw stores the new value, so this redraws once for each change and not at every update.
        if (IsOpen && drawnCanAct != Session.CanAct)
        {
            Draw();
        }
    }

    protected override void OnDestroyed() => frame?.Kit.Dispose();

    /// <summary>
    /// Both checks come before Session.Start, so a refused call leaves a running session and the
    /// visible sheet as they were.
    /// </summary>
    void Start(string mode, string? language, string? viewerId)
    {
        if (frame is null)
        {
            throw new InvalidOperationException("Build social view first");
        }

        if (string.IsNullOrWhiteSpace(viewerId))
        {
            throw new ArgumentException("Authenticated viewer ID required");
        }

        Session.Start(mode, viewerId);
        frame.Shell.Active = true;
        frame.Shell.BringToFront();
        var locale = Locales.OrPersian(language);
        // The kit's width is 0 until the first assembly, so the first opening always differs and
        // builds the sheets.
        if ((frame.Kit.Locale, frame.Kit.Width) != (locale, communityWidth))
        {
            Assemble(frame, locale);
        }

        // Sheets are reused between openings, so the tab and the typed texts of the last one are
        // reset here.
        friends?.Select("friends");
        friends?.SearchTab.Input.SetTextWithoutNotify("");
        card?.Input.SetTextWithoutNotify("");
        Draw();
        Cue($"social-open-{mode}");
    }

    /// <summary>Builds both sheets anew, keeping the selected tab and what has been typed.</summary>
    void Assemble(Frame parts, string locale)
    {
        // Read before the old sheet is destroyed; all three are null at the first assembly.
        var (tab, term, friendId) = (friends?.Selected.Name, friends?.SearchTab.Input.Text, card?.Input.Text);
        friends?.Root.Destroy();
        // Must precede both constructors, which read the locale, width and art from the kit. The
        // old card needs no Destroy, since the new one clears the shared body.
        parts.Kit.Use(locale, communityWidth);
        friends = new FriendsSheet(parts.Kit, parts.Shell);
        friends.Fit(parts.Shell.Rect.Size);
        friends.Select(tab ?? friends.Selected.Name);
        // Set without notice, so that restoring the text does not cancel a search in progress.
        friends.SearchTab.Input.SetTextWithoutNotify(term ?? "");
        card = new InviteCard(parts.Kit, parts.InviteSheet);
        card.Input.SetTextWithoutNotify(friendId ?? "");
    }

    void Draw()
    {
        var inviting = Session.Mode == SocialModes.Invite;
        drawnCanAct = Session.CanAct;
        frame?.InviteSheet.Root.Active = inviting;
        friends?.Root.Active = !inviting;
        if (inviting)
        {
            card?.Draw();
        }
        else
        {
            friends?.Draw();
        }
    }

    /// <summary>
    /// A null text means the data has not arrived: nothing is copied and no sound plays.
    /// </summary>
    void Copy(string? text, string cue)
    {
        if (text is not null)
        {
            ClipboardRequested?.Invoke(text);
            Cue(cue);
        }
    }

    sealed record Frame(Node Shell, NativeCommerceSheet InviteSheet, SocialKit Kit);
}
