using System.Numerics;
using Zelk.OnlineTable;
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>One of the social sheet's panels, of which one is open at a time.</summary>
interface ISheetPanel
{
    /// <summary>A tap outside this closes the panel. None for a panel that wants an answer.</summary>
    HudRect? Bounds { get; }

    /// <summary>Where a drag scrolls the panel, if anywhere.</summary>
    HudRect? Grid => null;

    void Draw(GameViewDto game);
}

/// <summary>What the sections of the social sheet share: the open panel, how far it is scrolled, and this frame's controls.</summary>
sealed class Sheet(OnlineTableController table, HudPainter painter)
{
    public const int TextOrder = 1850;
    public const float DimmedOpacity = 0.55f;

    readonly List<Hit> hits = [];
    float maxScroll;

    /// <summary>The place of the menu, and of any dialog that has not been drawn yet.</summary>
    public static HudRect DialogBounds => new(28, 178, 355, 552);

    public OnlineTableController Table => table;

    public OnlineSocialController Social => table.Social;

    public HudPainter Painter => painter;

    public ISheetPanel? Panel { get; private set; }

    public float Scroll { get; private set; }

    /// <summary>The panels' usual text: bold, cream and centred.</summary>
    public static HudTextStyle Text(int size) => new(size, TableVisuals.Cream, TextOrder);

    public void Open(ISheetPanel panel)
    {
        Panel = panel;
        ScrollToTop();
    }

    public void Close()
    {
        Panel = null;
        ClearHits();
    }

    public void ScrollToTop() => Scroll = 0;

    public void ScrollBy(float delta) => Scroll = Math.Clamp(Scroll + delta, 0, maxScroll);

    /// <summary>Tells how much taller than its grid the open panel's content is.</summary>
    public void LimitScroll(float overflow)
    {
        maxScroll = Math.Max(0, overflow);
        ScrollBy(0);
    }

    public void ClearHits() => hits.Clear();

    public void AddHit(HudRect rect, SheetControl kind, string value = "", bool enabled = true) => hits.Add(new Hit(rect, kind, value, enabled));

    /// <summary>The control that was added last among those at the point.</summary>
    public Hit? HitAt(Vector2 pixel) => hits.FindLastIndex(hit => hit.Rect.Contains(pixel)) is >= 0 and var index ? hits[index] : null;
}
