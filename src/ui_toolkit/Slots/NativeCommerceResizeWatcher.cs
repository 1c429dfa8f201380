using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>Tells the sheets in a host that the host has changed size.</summary>
public sealed class NativeCommerceResizeWatcher : Component
{
    public event Action? Changed;

    protected override void OnSizeChanged() => Changed?.Invoke();
}
