/*
 * Draws the menu from a NativeAppState that the caller passes to Render. The first use of Menu
 * assembles the canvas, pages, notice bar and first-play guide once, and the other methods work
 * through that record. Render compares the state and its revision with what was bound last, then
 * shows the route's page and binds pages, guide and notice in that order. Presses come back
 * through Raise, which turns them into events. Matching, gathering and motion are driven by
 * separate calls; on the table route RenderMatching and SetTableOverlayVisible share with Render
 * the choice of whether the canvas is enabled.
 */
using System.Globalization;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Lobby;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>
/// The one canvas of the menu: a page for each route, the notice bar, and the place where the sheets are built. It is passive:
/// it shows what the app state holds and raises the command of every pressed control.
/// </summary>
public sealed class NativeAppView : Component
{
    const int CanvasOrder = 2000;
    const string AvatarCommand = "avatar-";

    Parts? parts;
    Action<int>? widthFollowers;
    NativeAppState? boundState;
    NativeMatchmakingFlow? boundMatch;
    long boundRevision = -1;
    /// <summary>
    /// Goes back to -1 when another state object arrives. A bind on the table route stops before
    /// BindPages, so its snapshot is not recorded here and still counts as new on the next menu
    /// route.
    /// </summary>
    long boundSnapshot = -1;
    /// <summary>
    /// Set when the locale changes and cleared only in BindPages, so a change made on the table
    /// route waits here until a menu route is bound.
    /// </summary>
    bool sourceLocaleDirty;
    bool tableOverlayVisible;

    /// <summary>Raised first, for every press.</summary>
    public event Action<string>? ButtonActivated;

    /// <summary>
    /// Raised after ButtonActivated, but not for avatar presses, which Raise handles inside the
    /// view.
    /// </summary>
    public event Action<string>? Command;

    public int BindCount { get; private set; }

    /// <summary>How many of the binds also took a new bootstrap or a new locale.</summary>
    public int SnapshotBindCount { get; private set; }

    public ScreenCanvas Canvas => Menu.Canvas;

    /// <summary>The layout width that suits the screen: 360 or 411.</summary>
    public int ReferenceWidth => Menu.Kit.LayoutWidth;

    public int SelectedAvatar => Pages.Profile?.SelectedAvatar ?? 0;

    /// <summary>Where the sheets are built.</summary>
    internal Node Safe => Menu.Safe;

    internal NativeAppAssets Assets => Menu.Kit.Assets;

    /// <summary>
    /// Assembles on first use. Assemble must not read Menu itself: parts is still null until it
    /// returns, and the call would recurse.
    /// </summary>
    Parts Menu => parts ??= Assemble();

    MenuPages Pages => Menu.Pages;

    public void Build() => UpdateViewport(force: true);

    /// <summary>Runs every frame, and does next to nothing unless the state has changed.</summary>
    public void Render(NativeAppState state)
    {
        // Comes before the early return, so a notice can run out while the state stays the same.
        Menu.Notice.HideIfExpired();
        if (state == boundState && state.Revision == boundRevision)
        {
            return;
        }

        BindCount++;
        // Must run before boundState is replaced, because it compares the new state with the old
        // one. Two state objects may carry equal snapshot revisions.
        boundSnapshot = state == boundState ? boundSnapshot : -1;
        (boundState, boundRevision) = (state, state.Revision);
        AdoptLocale(state.Locale ?? Locales.Persian);

        var atTable = state.Route == NativeAppRoute.Table;
        // Off the table route the canvas is on. At the table it is on only for an overlay, though
        // RenderMatching can turn it on again while a match is being entered.
        Canvas.Enabled = !atTable || tableOverlayVisible;
        Menu.Background.Color = atTable ? Color.Clear : MenuColors.Navy;
        Pages.Show(state.Route, interactive: !state.Busy);
        if (atTable)
        {
            Menu.Notice.Hide();
            return;
        }

        BindPages(state);
        Menu.Guide.BindFirstPlay(state);
        BindNotice(state);
    }

    /// <summary>Shows an entry of the text table for a moment.</summary>
    public void Notice(string key) => Menu.Notice.ShowNotice(Menu.Kit.Text(key), error: key != "code-copied", persistent: false);

    public string InputValue(string key) => Menu.Kit.InputValue(key);

    public void ChooseAvatar(int index) => Pages.Profile?.ChooseAvatar(index);

    public void UpdateViewport(bool force)
    {
        if (Menu.Viewport.Fit(force))
        {
            SetSourceViewportWidth(Menu.Viewport.LayoutWidth);
            Menu.Viewport.RevealSelectedField();
        }
    }

    public void SetTableOverlayVisible(bool visible)
    {
        // Recorded on other routes too, so that Render can use it once the table route is reached.
        tableOverlayVisible = visible;
        if (boundState is { Route: NativeAppRoute.Table })
        {
            Canvas.Enabled = visible || boundMatch is { State.Status: NativeMatchStatus.Entering };
        }
    }

    public void RenderGathering(OnlineTableController controller)
    {
        // The page gives a status only when something has changed, so a lasting failure does not
        // raise its notice again on each call.
        if (Pages.Gathering?.Render(controller) is { } failure)
        {
            Notice(failure);
        }
    }

    public void ConfirmGatheringLeave(bool visible) => Pages.Gathering?.AsksToLeave = visible;

    /// <summary>Hides the leave confirmation, and says whether it was shown.</summary>
    public bool DismissGatheringLeave()
    {
        // Read before hiding, since the overlay's visibility is the only record of the question.
        var wasShown = Pages.Gathering is { AsksToLeave: true };
        ConfirmGatheringLeave(visible: false);
        return wasShown;
    }

    public void RenderMatching(NativeMatchmakingFlow? flow)
    {
        if (flow is null || boundState is not { Route: NativeAppRoute.Matching or NativeAppRoute.Table } state
            || Pages.Matching is not { } page)
        {
            return;
        }

        boundMatch = flow;
        // Table with Entering keeps the matching page up; Table with another status hides it and
        // leaves the canvas to the overlay flag.
        var shown = state.Route == NativeAppRoute.Matching || flow.State.Status == NativeMatchStatus.Entering;
        page.Frame.Node.Active = shown;
        Canvas.Enabled = shown || tableOverlayVisible;
        if (shown)
        {
            page.Render(flow, state);
        }
    }

    public void AdvanceMatchingMotion(double now, bool reducedMotion) => Pages.Matching?.Motion.Advance(now, reducedMotion);

    public void AdvanceHomeMotion(double now, bool reducedMotion)
    {
        // Runs whether or not Home is shown, since the guide also has a marker in Rooms.
        Menu.Guide.AdvanceFirstPlayGuide(now, reducedMotion);
        if (Pages.Home is { Frame.Node.ActiveInScene: true } home)
        {
            home.Motion.Advance(now, reducedMotion, heldBack: Menu.Guide.FirstPlayFocus || AnySheetIsOpen());
        }
    }

    /// <summary>Decodes Home's large pictures and the player's portrait on the pool, for a Home about to be drawn first.</summary>
    public void DecodeHomeAhead(int avatar)
    {
        foreach (var picture in HomeLayout.LargePictures)
        {
            Assets.LoadSource(picture).Texture.DecodeAhead(Engine.Pool);
        }

        Assets.Portrait(avatar).Texture.DecodeAhead(Engine.Pool);
    }

    /// <summary>Tells a sheet the layout width, now and after every change.</summary>
    internal void FollowLayoutWidth(Action<int> setReferenceWidth)
    {
        widthFollowers += setReferenceWidth;
        setReferenceWidth(ReferenceWidth);
    }

    protected override void OnDestroyed()
    {
        // Uses the field and not Menu, so that destroying a view nobody used does not assemble
        // one.
        parts?.Viewport.Dispose();
        parts?.Kit.Assets.Dispose();
    }

    Parts Assemble()
    {
        var kit = new MenuKit(new NativeAppAssets(), Raise);
        var canvas = new Node("Canvas", Node).Add(new ScreenCanvas { Order = CanvasOrder });
        var background = canvas.Node.AddFill(MenuColors.Navy);
        var safe = canvas.Node.Child("SafeArea").Add<RectClip>().Node;
        var pages = new MenuPages(kit, safe);
        return new Parts(
            kit, canvas, background, safe, new MenuViewport(safe), new NoticeBar(kit, safe), pages, new FirstPlayGuide(kit, pages));
    }

    /// <summary>
    /// For "avatar-3", ButtonActivated gets the whole command and ChooseAvatar gets 3. For
    /// "avatar-x" the parse fails and nothing follows the first event. Other commands go on to
    /// Command unchanged.
    /// </summary>
    void Raise(string command)
    {
        ButtonActivated?.Invoke(command);
        if (!command.StartsWith(AvatarCommand, StringComparison.Ordinal))
        {
            Command?.Invoke(command);
        }
        else if (int.TryParse(command.AsSpan(AvatarCommand.Length), CultureInfo.InvariantCulture, out var avatar))
        {
            ChooseAvatar(avatar);
        }
    }

    void AdoptLocale(string locale)
    {
        // The |= keeps an earlier change pending: switching locale and back again at the table
        // still refreshes the sources later.
        sourceLocaleDirty |= locale != Menu.Kit.Locale;
        Menu.Kit.Locale = locale;
    }

    void BindPages(NativeAppState state)
    {
        // A changed locale counts as a new snapshot, because Home has to be bound again even if
        // SnapshotRevision has stayed the same.
        var isNewSnapshot = sourceLocaleDirty || state.SnapshotRevision != boundSnapshot;
        if (sourceLocaleDirty)
        {
            sourceLocaleDirty = false;
            Menu.Kit.RefreshSources();
        }

        SnapshotBindCount += isNewSnapshot ? 1 : 0;
        boundSnapshot = state.SnapshotRevision;
        if (state.Route == NativeAppRoute.Home)
        {
            Pages.Home?.BindHomeResume(canResume: state.ResumeGameId is not null);
        }

        // IsBound catches a Home that appears after its snapshot was already recorded.
        if (Pages.Home is { } home && (isNewSnapshot || !home.IsBound))
        {
            home.BindHome(state.BootstrapData.FindObject("user"));
        }

        if (state.Route is NativeAppRoute.Rooms or NativeAppRoute.Matching)
        {
            Pages.Rooms?.BindSourceRooms(state.BootstrapData);
        }

        if (state.Route == NativeAppRoute.Retry)
        {
            Pages.NameRetryReason(state.Error);
        }
    }

    void BindNotice(NativeAppState state)
    {
        // Busy wins over an error. While connecting, the busy text is skipped, so either the error
        // is shown or the bar is hidden.
        if (state.Busy && state.Route != NativeAppRoute.Connecting)
        {
            Menu.Notice.ShowNotice(Menu.Kit.Text("busy"), error: false, persistent: true);
        }
        else if (state.Error is { } code)
        {
            Notice(code);
        }
        else
        {
            Menu.Notice.Hide();
        }
    }

    void SetSourceViewportWidth(int width)
    {
        if (width == ReferenceWidth)
        {
            return;
        }

        Menu.Kit.LayoutWidth = width;
        Menu.Kit.RefreshSources();
        widthFollowers?.Invoke(width);
        if (boundState is not null)
        {
            // Bound again after the refresh, since the guide places its markers by the width of
            // their targets.
            Menu.Guide.BindFirstPlay(boundState);
        }
    }

    bool AnySheetIsOpen()
    {
        for (var i = 0; i < Safe.Children.Count; i++)
        {
            // Sheets are recognised by name: a direct child of Safe that is active and ends in
            // "Shell" holds Home's motion back. A sheet named otherwise would not.
            if (Safe.Children[i] is { Active: true, Name: var name } && name.EndsWith("Shell", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    sealed record Parts(
        MenuKit Kit,
        ScreenCanvas Canvas,
        Picture Background,
        Node Safe,
        MenuViewport Viewport,
        NoticeBar Notice,
        MenuPages Pages,
        FirstPlayGuide Guide);
}
