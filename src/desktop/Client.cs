using Zelk.App.Root;
using Zelk.App.State;
using Zelk.Features.Commerce;
using Zelk.Features.Profile;
using Zelk.OnlineTable;
using Zelk.OnlineTableView;
using Zelk.Platform;
using Zelk.Startup;
using Zelk.TableCore;

namespace Zelk.Desktop;

/// <summary>How a client is started, whichever host runs it.</summary>
public sealed record ClientOptions
{
    public const int InstalledVersionCode = 38;

    public bool ReducedMotion { get; init; }

    /// <summary>Lets the stand-ins for the phone's classes fail on demand, for trying what the game does then.</summary>
    public bool StandInFaults { get; init; }

    /// <summary>What the server's minimum version is compared with.</summary>
    public int VersionCode { get; init; } = InstalledVersionCode;

    /// <summary>The screen to open once Home is idle, as a tapped notification would.</summary>
    public string? OpenScreen { get; init; }

    /// <summary>Opens a link in the player's browser, and says whether that worked.</summary>
    public Func<string, bool> OpenLink { get; init; } = _ => false;

    /// <summary>
    /// Asks the player for a picture file without holding up the frames. It gives the path, none when they chose nothing, and
    /// fails where there is no way to ask.
    /// </summary>
    public Func<Task<string?>> ChoosePicture { get; init; } = () => Task.FromException<string?>(new NotSupportedException());

    /// <summary>Opens the offline table in place of the app. It needs a disk, but no network.</summary>
    public bool Offline { get; init; }

    /// <summary>Opens the online table in place of the app.</summary>
    public bool TableEntry { get; init; }

    /// <summary>The hand-off record of the game that the table is to enter. Without one it shows its lab panel.</summary>
    public string? HandoffRecord { get; init; }

    /// <summary>
    /// Builds the app while the start-up's content check waits for the server, which the window does: its frame's thread would
    /// otherwise be idle then. On a stepped clock a wait costs nothing, and the app is built where the check ends, so that a seed
    /// plays the run that it always played.
    /// </summary>
    public bool BuildAppAhead { get; init; }

    /// <summary>Attaches the app's root to its node once the content is settled.</summary>
    public Func<Node, IAppRoot> AttachRoot { get; init; } = node => node.Add<NativeAppRoot>();
}

/// <summary>
/// The one place where the client is put together, for the window and for the tests alike. The host has already given the engine
/// its clock, disk, network and server; this adds the stand-ins for the phone's classes, and then starts the first scene.
/// </summary>
public static class Client
{
    public static void Equip(Engine engine, ClientOptions options)
    {
        var disk = engine.Services.Get<IDisk>();
        engine.Services
            .Add(new MotionPreference(() => options.ReducedMotion ? 0 : 1))
            .Add<ILegacySessionBridge>(new LegacySessionFile(disk))
            .Add<ILabAndroidControl>(new DesktopControl(disk, options))
            .Add<INativeTableActivity>(new DesktopTableActivity(engine, options.HandoffRecord))
            .Add<ILabSupportImagePicker>(new FileImagePicker(engine, options.ChoosePicture))
            .Add<IRewardedVideoHost>(new DesktopVideos(disk, options.StandInFaults))
            .Add<ILabSessionVault>(new SealedSessionVault(disk))
            .Add<ILabPaymentVault>(new FileVault(disk, "vaults/payment"))
            .Add<ILabBillingBridge>(new PretendStore(engine, new OwnedPurchases(disk)))
            .Add<ILabAdmissionVault>(new FileVault(disk, "vaults/admission"));
    }

    public static void Start(Engine engine, ClientOptions options)
    {
        engine.MakeCurrent();
        if (options.Offline)
        {
            new Node("Offline table").Add<TableScene>();
        }
        else if (options.TableEntry)
        {
            var table = new Node("Online table");
            table.Add(new OnlineTableScene(table.Add<OnlineTableController>(), shell: null));
        }
        else
        {
            NativeContentStartup.Begin(options.AttachRoot, options.BuildAppAhead);
        }
    }
}
