namespace Zelk.Dev;

/// <summary>A walk through some screens that photographs them on its way. It runs once for each locale and width.</summary>
public abstract class GalleryScene
{
    public virtual IReadOnlyList<string> Locales => ["fa", "en", "ru"];

    /// <summary>Screen widths in density-independent units.</summary>
    public virtual IReadOnlyList<int> Widths => [411, 360];

    /// <summary>Walks run side by side, on one instance: keep what a walk needs in locals.</summary>
    public abstract void Walk(Shoot shoot);
}
