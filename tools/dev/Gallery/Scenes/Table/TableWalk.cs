namespace Zelk.Dev;

/// <summary>A walk at the online table, which has one canvas and so one width.</summary>
abstract class TableWalk : GalleryScene
{
    public override IReadOnlyList<int> Widths => [411];

    protected static void Take(Shoot shoot, TableMouse mouse, string screen, double after = 0) => shoot.Take(mouse.Wait(after).Host, $"table-{screen}");
}
