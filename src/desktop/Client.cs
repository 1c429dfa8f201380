using Zelk.Platform;
using Zelk.TableCore;

namespace Zelk.Desktop;

/// <summary>How a client is started, whichever host runs it.</summary>
public sealed record ClientOptions
{
    public bool ReducedMotion { get; init; }

    /// <summary>Opens the offline table in place of the app. It needs a disk, but no network.</summary>
    public bool Offline { get; init; }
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
            .Add<ILabSessionVault>(new SealedSessionVault(disk))
            .Add<ILabAdmissionVault>(new FileVault(disk, "vaults/admission"));
    }

    public static void Start(Engine engine, ClientOptions options)
    {
        engine.MakeCurrent();
        if (options.Offline)
        {
            new Node("Offline table").Add<TableScene>();
        }
    }
}
