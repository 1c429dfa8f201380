using System.Numerics;
using Zelk.App.Root;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Profile;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>
/// A player who taps, drags and types at random, drawn to what is new and just keen enough to finish games and purchases.
/// </summary>
sealed class Monkey(Run run, string name, Player player)
{
    static readonly string[] Words =
        ["Sara", "25", "سلام دوستان", "Привет всем", "WELCOME", "123456", "' OR 1=1 --", "😀 <b>", " ", new('w', 300)];
    static readonly string[] WaysOut = ["close", "back", "cancel", "leave", "delete", "dismiss", "stay"];
    static readonly string[] WaysOn =
        ["play", "room-0", "MatchNormal", "new", "retry", "resume", "Payment", "Buy", "Submit", "Send", "gathering-start"];

    readonly Dictionary<string, int> tried = [];
    readonly TableMouse mouse = new(player);
    NativeAppRoot? root;
    ISheet? lastSheet;

    public string Name => name;

    public Player Player => player;

    public Audit Audit { get; } = new(run, player);

    /// <summary>The recovery code that the player has written down, and whose it is.</summary>
    public (string? User, string? Code) Noted { get; private set; }

    /// <summary>The app of the present run; none while it is still starting.</summary>
    public NativeAppRoot? App => root?.Engine == player.Engine ? root : root = player.Engine.Find<NativeAppRoot>();

    HeadlessHost Host => player.Host;

    Vector2 AnyPoint => new Vector2(run.Dice.NextSingle(), run.Dice.NextSingle()) * player.Engine.Display.Size;

    /// <summary>Starts the app again if it was killed.</summary>
    public Monkey Awake()
    {
        if (!Host.IsRunning)
        {
            Do("starts the app again", () => player.Launch());
        }

        return this;
    }

    public void Act()
    {
        if (Awake().App is not { } app || player.Engine.Paused)
        {
            return;
        }

        LookAround(app);
        if (app is { State.Route: NativeAppRoute.Table, TableOverlayOpen: false } && run.Chance(0.96))
        {
            PlayOn();
            return;
        }

        switch (run.Dice.Next(20))
        {
            case 0: PressBack(); break;
            case 1: Drag(); break;
            case 2: TapAnywhere(); break;
            default: UseAControl(WeighByCuriosity); break;
        }
    }

    public void Do(string deed, Action action)
    {
        Audit.BeforeInput();
        run.Diary.Note($"{name} {deed}");
        action();
        Audit.AfterInput();
    }

    public void PressBack() => Do("presses Back", () => Host.Press(Key.Back));

    /// <summary>Taps the named control if a player could, and says whether so.</summary>
    public bool TryTap(string control)
    {
        var found = UsableControls().Find(candidate => candidate.Node.Name == control);
        return found is not null && Use(found);
    }

    public void UseAControl(Func<Control, double> weigh)
    {
        if (UsableControls() is { Count: > 0 } controls)
        {
            Use(run.PickWeighted(controls, weigh));
        }
        else
        {
            TapAnywhere();
        }
    }

    public static bool IsWayOut(Control control) =>
        WaysOut.Any(word => control.Node.Name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>Makes the move that is due or, at the end, takes the way to the menu.</summary>
    public void PlayOn()
    {
        if (App?.TableHost.Scene?.Hud is not { } hud || UsableControls().Count > 0 || player.Sees("Online leave yes"))
        {
            UseAControl(_ => 1);
        }
        else if (hud.ResultMenuEnabled)
        {
            run.Tally.Count("reached", "result screens");
            Do("leaves the result", () => mouse.Tap(hud.Artwork.Anchors.Result.Menu));
        }
        else if (mouse.Presentation.InputOpen)
        {
            mouse.Clicks = App.CardPreferences.Mode == UiToolkit.NativeCardPreferences.Click;
            Do("moves", () => mouse.Move());
        }
    }

    public void TapAnywhere()
    {
        var point = AnyPoint;
        Do($"taps {point:0}", () => Host.TapAt(point));
    }

    void Drag()
    {
        var (from, to) = (AnyPoint, AnyPoint);
        Do($"drags {from:0} to {to:0}", () => Host.Drag(from, to, frames: 3));
    }

    void LookAround(NativeAppRoot app)
    {
        if (app.Sheets.Topmost != lastSheet && (lastSheet = app.Sheets.Topmost) is { } opened)
        {
            run.Tally.Count("sheets opened", opened.GetType().Name.Replace("Section", "", StringComparison.Ordinal));
        }

        if (app.State is { IsSettled: true, UserId: var user } && user != Noted.User)
        {
            // The code is noted as the settings page would show it: a reply that the page would refuse teaches nothing, and
            // the next look asks again.
            app.RunTask(() => app.Transport.Request(ApiPaths.RecoveryCode, "GET", body: null, reply =>
                Noted = reply.Ok && NativeRecoveryCatalog.TryRead(reply.Data, out var catalog)
                    ? (user, catalog.FormattedCode.Replace("-", "", StringComparison.Ordinal))
                    : Noted));
        }
    }

    double WeighByCuriosity(Control control) =>
        (WaysOn.Contains(control.Node.Name) ? 2 : 0) + (IsWayOut(control) ? 0.15 : 1.0 / (1 + tried.GetValueOrDefault($"{control.Node}")));

    List<Control> UsableControls() =>
        [.. player.Engine.Scene.SelectMany(Showing).Select(node => node.Get<Control>()).OfType<Control>().Where(control => control.IsUsable && CanReach(control.Node))];

    static IEnumerable<Node> Showing(Node node) => node.Active ? node.Children.SelectMany(Showing).Prepend(node) : [];

    // A row that is scrolled out of sight is as good as one in view, as long as its list can be reached.
    bool CanReach(Node node) =>
        Host.AimAt(node) is not null
        || (node.GetAbove<ScrollView>() is { IsActive: true, Viewport: { } window } && Host.AimAt(window) is not null && !window.Rect.Contains(node.BoundsIn(window).Center));

    bool Use(Control control)
    {
        var path = $"{control.Node}";
        tried[path] = tried.GetValueOrDefault(path) + 1;
        Host.ScrollTo(control.Node);
        if (Host.AimAt(control.Node) is not { } point)
        {
            return false;
        }

        Do($"taps {string.Join('/', path.Split('/').TakeLast(4))}", () => Host.TapAt(point));
        if (control is TextField)
        {
            var text = control.Node.Name == "recovery" && Noted.Code is { } code ? code : run.Pick(Words);
            Host.Press(Key.A, KeyModifiers.Shortcut);
            Do($"types \"{text[..Math.Min(text.Length, 20)]}\"", () => Host.Type(text));
        }

        return true;
    }
}
