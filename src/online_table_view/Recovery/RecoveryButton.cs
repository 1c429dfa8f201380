/*
 * Builds one recovery button from a painted surface, an opacity group, a click area and an inset
 * label. The constructor fixes the look and the click action; Place then sets the box, font and
 * text, and SetEnabled switches clicking and opacity together. The constructor gives the label no
 * text, so Place has to run before the button can say anything.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>A button of the recovery panel.</summary>
sealed class RecoveryButton
{
    public static readonly Look Gold = new(
        Top: Color.Bytes(255, 235, 158),
        Bottom: Color.Bytes(222, 171, 53),
        Edge: Color.Bytes(255, 239, 179),
        Ink: Color.Bytes(49, 30, 8),
        TextSize: 17);

    public static readonly Look Plain = new(
        Top: Color.Bytes(24, 48, 78),
        Bottom: Color.Bytes(9, 25, 45),
        Edge: Color.Bytes(121, 132, 148),
        Ink: Color.Bytes(230, 235, 245),
        TextSize: 16);

    /// <summary>
    /// Disabled is white like the first tint, so a disabled button is dimmed by the group opacity
    /// from SetEnabled and not by a tint as well.
    /// </summary>
    static readonly ControlTints Tints = new(Color.White, Pressed: new Color(0.76f, 0.76f, 0.76f), Disabled: Color.White);

    readonly Button button;
    readonly Group group;
    readonly Label label;

    public RecoveryButton(Node panel, string name, NativeAppAssets assets, Look look, Action clicked)
    {
        Node = NativePlatformArt.Surface(panel, name, default, assets, look.Top, look.Bottom, look.Edge).Node;
        group = Node.Add<Group>();
        button = Node.AddButton(clicked);
        button.Tints = Tints;
        label = Node.Child("Label", new Insets(12, 5, 12, 5)).AddLabel(new LabelStyle(assets.Font, look.TextSize, look.Ink));
    }

    public Node Node { get; }

    /// <summary>
    /// disabledOpacity counts only while the button is disabled; an enabled button goes back to
    /// full opacity whatever is passed.
    /// </summary>
    public void SetEnabled(bool enabled, float disabledOpacity)
    {
        button.Interactable = enabled;
        group.Opacity = enabled ? 1 : disabledOpacity;
    }

    /// <summary>Says where the button ends.</summary>
    public float Place(string text, Font font, SlotBox box)
    {
        Node.Place(box);
        label.Font = font;
        label.SetText(text);
        return box.Bottom;
    }

    public sealed record Look(Color Top, Color Bottom, Color Edge, Color Ink, int TextSize);
}
