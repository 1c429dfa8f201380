using SkiaSharp;

namespace Zelk.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="DataFolder">Where everything that outlives the program is kept.</param>
/// <param name="WindowSize">None fits the window to the desktop.</param>
/// <param name="Client">What concerns the client rather than its host.</param>
/// <param name="Connection">Who plays, and against which server.</param>
public sealed record LaunchOptions(string DataFolder, SKSizeI? WindowSize, ClientOptions Client, ConnectionOptions Connection);
