using System.Runtime;
using Zelk.Platform;
using Zelk.Startup;

namespace Zelk.Desktop;

/// <summary>
/// Keeps, in the profile's folder, the list of methods that the last start compiled, and has the runtime compile them on other
/// threads while the window opens, before the main thread asks for them. The list covers the start alone: it ends shortly after
/// the start-up has handed over to the app, once the first screen has been drawn, so that a long session does not have the next
/// start compile what it may never run.
/// </summary>
sealed class StartProfile : Component
{
    const string FileName = "start.jit";

    // Long enough for the first screen after the start-up to be built and drawn a few times.
    const double FirstScreenSeconds = 1;

    /// <summary>Begins compiling what the last start compiled, and recording what this one does.</summary>
    public static void Begin(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Ends the recording, and writes it off the main thread, once the start-up has left and the first screen is drawn.</summary>
    public static void EndAfterStartUp() => new Node("Start profile").Add<StartProfile>();

    protected override void OnCreated() => RunTask(async () =>
    {
        await Wait.Until(() => Engine.Find<NativeContentStartup>() is null);
        await Wait.Seconds(FirstScreenSeconds);
        ThreadPool.QueueUserWorkItem(_ => ProfileOptimization.StartProfile(null));
        Node.Destroy();
    });
}
