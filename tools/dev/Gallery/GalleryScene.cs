namespace Zelk.Dev;

/// <summary>A walk through some screens that photographs them on its way. It runs once for each locale and width.</summary>
public abstract class GalleryScene
{
    public virtual IReadOnlyList<string> Locales => ["fa", "en", "ru"];

    /// <summary>Screen widths in density-independent units.</summary>
    public virtual IReadOnlyList<int> Widths => [411, 360];

    /// <summary>Windows squatter than a phone, in which the game shows a letterboxed column.</summary>
    public virtual IReadOnlyList<Window> ShortWindows => [];

    /// <summary>Walks run side by side, on one instance: keep what a walk needs in locals.</summary>
    public abstract void Walk(Shoot shoot);
}

/// <summary>A window's size in pixels at one pixel a unit.</summary>
public sealed record Window(int Width, int Height)
{
    public static IReadOnlyList<Window> Short { get; } = [new(360, 640), new(411, 700)];

    public override string ToString() => $"{Width}x{Height}";
}
