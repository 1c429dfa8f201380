namespace Zelk.UiToolkit;

/// <summary>Keeps each cue from sounding again within its cooldown.</summary>
public sealed class NativeUiClickGate
{
    readonly Dictionary<NativeUiClickCue, long> lastAt = [];

    /// <summary>Whether the cue may sound now; if so, its cooldown starts. A clock that went backwards allows it.</summary>
    public bool Allow(NativeUiClickCue cue, long nowMs)
    {
        if (cue is < NativeUiClickCue.Select or > NativeUiClickCue.PopupClose)
        {
            return false;
        }

        if (lastAt.TryGetValue(cue, out var last) && nowMs >= last && nowMs - last < NativeUiClickPolicy.CooldownMs(cue))
        {
            return false;
        }

        lastAt[cue] = nowMs;
        return true;
    }
}
