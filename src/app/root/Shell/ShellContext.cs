using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Lobby;
using Zelk.Platform;
using Zelk.Screens;
using Zelk.UiToolkit;

namespace Zelk.App.Root;

/// <summary>
/// What every section of the root works with. A section never sees the root itself; it reaches another through a delegate.
/// </summary>
public sealed class ShellContext(Component owner)
{
    public required NativeAppState State { get; init; }

    public required LocalLabTransport Transport { get; init; }

    public required NativeAccountFlow Account { get; init; }

    public required NativeAppView View { get; init; }

    public required NativeTableHost TableHost { get; init; }

    public required NativeMatchmakingFlow Matchmaking { get; init; }

    public required NativeAudioPreferences AudioPreferences { get; init; }

    public required NativeCardPreferences CardPreferences { get; init; }

    public required NativeLightPreferences LightPreferences { get; init; }

    public required NativeUiClickAudio UiClickAudio { get; init; }

    public required bool ReducedMotion { get; init; }

    public NativeAndroidUpdateGate UpdateGate { get; } = new();

    /// <summary>The root's node, which carries the sheets' components.</summary>
    public Node Node => owner.Node;

    public Clock Clock => owner.Engine.Clock;

    /// <summary>Whether the window has the input focus.</summary>
    public bool Focused => owner.Engine.Focused;

    /// <summary>The seconds that the shell's timers count in.</summary>
    public double Now => Clock.FrameTime;

    /// <summary>The locale for a view: Persian until one is chosen.</summary>
    public string Locale => State.Locale ?? Locales.Persian;

    public void Run(Func<Resumable> task) => owner.RunTask(task);

    public void RefreshAccount() => Run(Account.Refresh);

    public void RefreshAccountIfUnauthorized(LabResponse? reply)
    {
        if (reply is { Status: 401 })
        {
            RefreshAccount();
        }
    }

    /// <summary>Plays the click that belongs to a button's command.</summary>
    public void Click(string command) => UiClickAudio.TryPlay(command);

    public void PlayBackCue() => UiClickAudio.Play(NativeUiClickCue.Back);

    /// <summary>Puts a text on the clipboard, unless it is empty.</summary>
    public void Copy(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            owner.Engine.Services.Get<IClipboard>().Text = text;
        }
    }
}
