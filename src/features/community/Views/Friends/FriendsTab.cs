using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>One page of the friends sheet: a panel that reaches to the bottom of the sheet, with a list that scrolls in it.</summary>
abstract class FriendsTab
{
    const float PanelFoot = 8;
    const float ListFoot = 18;

    readonly Node decoration;
    readonly ScrollArea list;

    protected FriendsTab(SocialKit kit, Node sheet, string name, string panelName)
    {
        (Kit, Name) = (kit, name);
        Layout = kit.FriendsArt.Layout("friends");
        Slots = Layout.Section(name);
        Panel = sheet.Child(panelName);
        decoration = kit.FriendsArt.Art(Panel, "PanelDecoration", "friends-panel").Node;
        list = Panel.Child("Scroll").AddScrollArea();
    }

    /// <summary>The name of the tab's button, of its state in the layout and of its pictures.</summary>
    public string Name { get; }

    public SlotSection Slots { get; }

    public Node Panel { get; }

    protected SocialKit Kit { get; }

    protected SlotSection Layout { get; }

    protected Node Content => list.Content;

    /// <summary>Where the list starts and how wide it is.</summary>
    protected abstract SlotBox ListBox { get; }

    public abstract void Draw();

    public void Fit(float sheetHeight)
    {
        decoration.Place(DownTo(Slots["Panel"], sheetHeight - PanelFoot));
        list.Scroll.Node.Place(DownTo(ListBox, sheetHeight - ListFoot));
    }

    protected void EndContentAt(float height) => Content.Size = new Vector2(ListBox.Width, Math.Max(1, height));

    static SlotBox DownTo(SlotBox box, float bottom) => box with { Height = Math.Max(1, bottom - box.Y) };
}
