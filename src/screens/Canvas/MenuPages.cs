using Zelk.App.State;
using Zelk.Platform;
using Zelk.Startup;
using Zelk.UiToolkit;
using static Zelk.Screens.MenuColors;

namespace Zelk.Screens;

/// <summary>The page of each route. One is built when its route is first shown, and from then on only shown and hidden.</summary>
sealed class MenuPages(MenuKit kit, Node safe)
{
    const string ConnectionError = "network-error";

    readonly Dictionary<NativeAppRoute, RoutePage> screens = [];
    Label? retryHeading;

    public ProfilePage? Profile { get; private set; }

    public HomePage? Home { get; private set; }

    public RoomsPage? Rooms { get; private set; }

    public MatchingPage? Matching { get; private set; }

    public GatheringPage? Gathering { get; private set; }

    /// <summary>
    /// Heads the retry page with the words of the failure that led there, where the text table has words of its own for it;
    /// every other failure reads as the lost connection.
    /// </summary>
    public void NameRetryReason(string? error)
    {
        if (retryHeading is not null)
        {
            kit.Follow(retryHeading, error ?? ConnectionError);
        }
    }

    /// <summary>The matching page lies over the rooms page, and outlasts the menu for its fade into the table.</summary>
    public void Show(NativeAppRoute route, bool interactive)
    {
        if (route == NativeAppRoute.Matching)
        {
            BuildScreen(NativeAppRoute.Rooms);
        }

        if (route != NativeAppRoute.Table)
        {
            BuildScreen(route);
        }

        foreach (var (own, page) in screens)
        {
            page.Group.Interactable = interactive;
            page.Node.Active = (route, own) switch
            {
                (NativeAppRoute.Matching, NativeAppRoute.Rooms) => true,
                (NativeAppRoute.Table, NativeAppRoute.Matching) => page.Node.Active,
                _ => route == own,
            };
        }
    }

    void BuildScreen(NativeAppRoute route)
    {
        if (screens.ContainsKey(route))
        {
            return;
        }

        var page = new RoutePage(safe, route);

        // A page that is built late must still lie beneath a sheet that is already open.
        page.Node.SiblingIndex = screens.Count;
        screens[route] = page;
        switch (route)
        {
            case NativeAppRoute.Language or NativeAppRoute.Choice or NativeAppRoute.Recovery:
                kit.SourceLayout(new SourcePage(kit, page, route.ToString()));
                break;
            case NativeAppRoute.Connecting: BuildConnecting(page); break;
            case NativeAppRoute.Profile: Profile = kit.SourceLayout(new ProfilePage(kit, page)); break;
            case NativeAppRoute.Home: Home = kit.SourceLayout(new HomePage(kit, page)); break;
            case NativeAppRoute.Rooms: Rooms = kit.SourceLayout(new RoomsPage(kit, page)); break;
            case NativeAppRoute.Matching: Matching = kit.SourceLayout(new MatchingPage(kit, page)); break;
            case NativeAppRoute.Gathering: Gathering = new GatheringPage(kit, page); break;
            case NativeAppRoute.Retry: BuildRetry(page.Content); break;
        }
    }

    void BuildConnecting(RoutePage page)
    {
        page.Area.Scroll.Destroy();
        page.Area.Viewport.Destroy();
        page.Node.Add<NativeVantoEntrance>().Build(kit.Assets, kit.Locale, useScreenSafeArea: false);
    }

    void BuildRetry(Node content)
    {
        content.Child("Background", 0, 0, 411, 914).Show(kit.Assets.LoadSource("App/Source/retry-background"));
        content.Child("Brand", 151, 42, 109, 109).ShowBrand(kit.Assets);
        retryHeading = kit.Copy(content.Child("Heading", 24, 168, 363, 75), ConnectionError, size: 25, Gold);
        kit.CopyButton(content, "retry", "retry", new SlotBox(32, 310, 347, 62), Gold);
        kit.CopyButton(content, "account-options", "account-options", new SlotBox(32, 390, 347, 62), Panel);
    }
}
