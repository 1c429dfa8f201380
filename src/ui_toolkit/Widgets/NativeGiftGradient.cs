using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>A vertical tint over any graphic, for views that recolour it as their state changes.</summary>
public sealed class NativeGiftGradient : VerticalGradient
{
    /// <summary>The graphic is built again only when a colour is new.</summary>
    public void SetColors(Color upper, Color lower) => (Top, Bottom) = (upper, lower);
}
