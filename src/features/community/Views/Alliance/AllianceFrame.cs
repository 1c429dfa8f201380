/*
 * Builds the whole node tree of the sheet once, in its constructor, and leaves it hidden.
 * Afterwards its owner drives it: BringToFront shows the shell, ShowPanel picks the tab's panel,
 * SetContentHeight fits the scroll range to what was drawn, and ClearDialog hands out an empty
 * node for the next dialog. The frame holds no state beyond its nodes, and input goes straight to
 * the view's methods. The tab keys at the end tie the buttons and panels together.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>
/// The alliance sheet's frame: backdrop, header, tabs, the scrolling content that holds one panel per tab, the loading and
/// error states, the notice line and the action dialog above it all.
/// </summary>
sealed class AllianceFrame
{
    public const float SheetWidth = 395;
    public const float PanelWidth = 371;
    public const float BuiltHeight = 850;

    const float GroundHeight = 1000;

    /// <summary>
    /// The order matters: a key's index decides the place of its button in the strip.
    /// </summary>
    static readonly string[] TabKeys = [AllianceTabs.Join, AllianceTabs.Top, AllianceTabs.Create, AllianceTabs.Mine];

    public AllianceFrame(NativeAllianceView view, AllianceKit kit, Node safeArea)
    {
        Shell = safeArea.Child("AllianceShell");
        Shell.AddBackdrop(AllianceKit.Backdrop, view.Hide);
        var sheet = Shell.Child("AllianceSheet", Insets.All(8));
        // The sheet takes touches itself, so that a tap on it does not fall through to the
        // backdrop, which hides everything.
        kit.Surface(sheet, AllianceKit.Navy, AllianceKit.Gold).TakesTouches = true;
        // Cuts off what reaches past the sheet's edge, such as the ground picture with its fixed
        // height of 1000.
        sheet.Add<RectClip>();
        AllianceKit.Rect("Ground", sheet, 0, 0, SheetWidth, GroundHeight).AddPicture(kit.Ornament("sheet-ground"));

        var header = AllianceKit.Rect("Header", sheet, 0, 0, SheetWidth, 78);
        AllianceKit.Fill(header, AllianceKit.Night);
        header.Child("Ornament").AddPicture(kit.Ornament("sheet-header"));
        var back = kit.Control(header, "Back", null, 13, 17, 43, 43, AllianceKit.Blue, AllianceKit.LightGold, view.CloseFromUi);
        AllianceKit.Stroke(back.Node, "ArrowStem", 13, 21, 18, 2, 0);
        AllianceKit.Stroke(back.Node, "ArrowUpper", 13, 21, 11, 2, 45);
        AllianceKit.Stroke(back.Node, "ArrowLower", 13, 21, 11, 2, -45);
        kit.Label(header, "Brand", AllianceTexts.Brand, 67, 12, 257, 16, 8, AllianceKit.Gold);
        Title = kit.Label(header, "Title", null, 67, 29, 257, 35, 22, AllianceKit.LightGold);
        kit.Badge(header, "Crest", AllianceKit.Emblem, 331, 13, 50, 50);

        var strip = AllianceKit.Rect("Tabs", sheet, 0, 78, SheetWidth, 57);
        AllianceKit.Fill(strip, AllianceKit.TabStrip);
        foreach (var (index, key) in TabKeys.Index())
        {
            var name = char.ToUpperInvariant(key[0]) + key[1..];
            // The first three buttons stand at 12, 138 and 264. The fourth goes back to 12, on top
            // of the first, so the join and mine tabs share one slot and only one of them should
            // be active at a time. Both are left active here.
            var x = index == 3 ? 12 : 12 + (index * 126);
            Tabs[key] = kit.Control(strip, name, null, x, 8, 119, 40, AllianceKit.Blue, AllianceKit.Muted, () => view.SelectTab(key));
        }

        var list = sheet.AddScrollArea();
        Scroll = list;
        // The top inset is the header's 78, the strip's 57 and a gap of 8. The side insets leave
        // 395 - 24 = 371, which is PanelWidth, and the bottom one keeps the list clear of the
        // notice line.
        list.Viewport.Stretch(new Insets(Left: 12, Bottom: 48, Right: 12, Top: 143));
        list.Content.Pin(0.5f, 1);
        list.Content.Size = new Vector2(PanelWidth, BuiltHeight);
        Content = list.Content;
        // Sits on the scroll content, so it also governs the retry button there, but not the
        // header, the tabs or the dialog.
        Panels = Content.Add<Group>();

        JoinPanel = AddPanel("JoinPanel");
        TopPanel = AddPanel("TopPanel");
        CreatePanel = AddPanel("CreatePanel");
        MinePanel = AddPanel("MinePanel");

        Loading = kit.Label(Content, "Loading", null, 25, 100, 321, 60, 15, AllianceKit.Muted);
        Error = kit.Label(Content, "Error", null, 19, 105, 333, 78, 14, AllianceKit.Cream);
        Retry = kit.Control(Content, "Retry", null, 107, 198, 157, 44, AllianceKit.Gold, AllianceKit.Navy, view.Retry);

        var notice = new Node("ReadOnlyNotice", sheet).Pin(0.5f, 0);
        notice.Position = new Vector2(0, 11);
        notice.Size = new Vector2(339, 32);
        Notice = notice.AddLabel(new LabelStyle(kit.Font, 10, AllianceKit.Muted));

        sheet.AddFrame(kit.Frame);

        Dialog = Shell.Child("ActionDialog");
        // The veil catches touches, so the sheet beneath cannot be used while the dialog is open.
        Dialog.AddFill(AllianceKit.Veil).TakesTouches = true;
        DialogPanel = new Node("Panel", Dialog).Pin(0.5f, 0.5f);
        DialogPanel.Size = new Vector2(343, 245);
        kit.Surface(DialogPanel, AllianceKit.Navy, AllianceKit.Gold).TakesTouches = true;
        DialogItems = DialogPanel.Child("Items");

        // Hidden only after all is built. The shell is among them, so showing a panel has no
        // visible effect until BringToFront.
        foreach (var hidden in new[] { Loading.Node, Error.Node, Retry.Node, JoinPanel, TopPanel, CreatePanel, MinePanel, Dialog, Shell })
        {
            hidden.Active = false;
        }

        // The height of 900 is provisional: SetContentHeight replaces it for all four panels.
        Node AddPanel(string name) => AllianceKit.Rect(name, Content, 0, 0, PanelWidth, 900);
    }

    public Node Shell { get; }

    public Label Title { get; }

    public Dictionary<string, AllianceControl> Tabs { get; } = [];

    public ScrollArea Scroll { get; }

    public Node Content { get; }

    /// <summary>Makes every panel inert while an action is pending.</summary>
    public Group Panels { get; }

    public Node JoinPanel { get; }

    public Node TopPanel { get; }

    public Node CreatePanel { get; }

    public Node MinePanel { get; }

    public Label Loading { get; }

    public Label Error { get; }

    public AllianceControl Retry { get; }

    public Label Notice { get; }

    public Node Dialog { get; }

    public Node DialogPanel { get; }

    /// <summary>What the dialog shows at present; made anew each time.</summary>
    public Node DialogItems { get; private set; }

    public bool DialogOpen => Dialog.Active;

    /// <summary>
    /// At most one panel is left active. Null or an unknown key matches none and hides all four,
    /// which leaves the content free for the loading or error state.
    /// </summary>
    public void ShowPanel(string? tab)
    {
        JoinPanel.Active = tab == AllianceTabs.Join;
        TopPanel.Active = tab == AllianceTabs.Top;
        CreatePanel.Active = tab == AllianceTabs.Create;
        MinePanel.Active = tab == AllianceTabs.Mine;
    }

    /// <summary>
    /// One height serves the content and all four panels, hidden ones included, and it stays until
    /// the next call. After a change of tab it has to be set again for the panel now shown.
    /// </summary>
    public void SetContentHeight(float height)
    {
        Content.Size = new Vector2(PanelWidth, height);
        foreach (var panel in new[] { JoinPanel, TopPanel, CreatePanel, MinePanel })
        {
            panel.Size = panel.Size with { Y = height };
        }
    }

    /// <summary>Empties the dialog for new content of the given height.</summary>
    public Node ClearDialog(float height)
    {
        // The old items go together with their parent node, so references into the former dialog
        // are dead after this call. New content belongs in the node returned. Whether the dialog
        // is open does not change.
        DialogItems.Destroy();
        DialogItems = DialogPanel.Child("Items");
        DialogPanel.Size = new Vector2(343, height);
        return DialogItems;
    }

    public void BringToFront()
    {
        Shell.Active = true;
        Shell.BringToFront();
    }
}

/// <summary>The keys of the alliance sheet's tabs.</summary>
static class AllianceTabs
{
    public const string Join = "join";
    public const string Top = "top";
    public const string Create = "create";
    public const string Mine = "mine";

    /// <summary>
    /// Compares exactly, so null, an empty string and "Join" with a capital are all unknown.
    /// </summary>
    public static bool Known(string? tab) => tab is Join or Top or Create or Mine;
}
