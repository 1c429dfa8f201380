using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>The shading of a <see cref="NativePlatformArt.Surface"/>'s fill.</summary>
public sealed class NativePlatformGradient : VerticalGradient;
