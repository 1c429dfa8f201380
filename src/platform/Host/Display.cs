using System.Numerics;

namespace Zelk.Platform;

/// <summary>The surface that the client is shown on. Screen space counts its pixels from the bottom-left corner.</summary>
public sealed class Display
{
    /// <summary>The size that the interface is designed for, in density-independent units.</summary>
    public static Vector2 ReferenceSize => new(411, 869);

    public Vector2 Size { get; private set; } = ReferenceSize;

    /// <summary>Pixels per density-independent unit.</summary>
    public float Density { get; private set; } = 1;

    /// <summary>The part of the screen that no notch or system bar covers.</summary>
    public Rect SafeArea { get; private set; } = Rect.Between(Vector2.Zero, ReferenceSize);

    /// <summary>How often the monitor refreshes, as the host reports it.</summary>
    public double RefreshRate { get; set; } = 60;

    /// <summary>The frames per second that the client asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool VerticalSync { get; set; }

    /// <summary>Raised after the size, the density or the safe area has changed.</summary>
    public event Action? Changed;

    /// <summary>Called by the host.</summary>
    public void Resize(Vector2 size, float density, Insets covered = default)
    {
        var safeArea = Rect.Between(Vector2.Zero, size).Inset(covered);
        if (size == Size && density == Density && safeArea == SafeArea)
        {
            return;
        }

        Size = size;
        Density = density;
        SafeArea = safeArea;
        Changed?.Invoke();
    }
}
