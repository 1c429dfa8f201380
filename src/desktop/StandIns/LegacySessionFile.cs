using Zelk.App.State;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>A desktop has no older app to ask, but it takes over a sign-in that was left for it in the data folder.</summary>
public sealed class LegacySessionFile(IDisk disk) : ILegacySessionBridge
{
    public const string FileName = "legacy-session.json";

    public int Begin() => 0;

    public string? Take(int ticket) => disk.ReadText(FileName) ?? $$"""{"status":"{{NativeLegacySession.NotApplicable}}"}""";

    public void Cancel(int ticket)
    {
    }
}
