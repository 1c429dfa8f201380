/*
 * Ties one settings choice to its button and picture, and reports a tap through the callback
 * without changing its own look. Place follows the layout, and Paint shows the state it is given.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>A switch, which is a whole row with a track on it, or one chip of a row that holds several.</summary>
sealed class SettingsControl
{
    const float LockedOpacity = 0.4f;

    readonly string row;
    readonly bool isSwitch;
    readonly Button button;
    readonly Picture face;

    public SettingsControl(Node content, NativeSettingsChoice choice, Action<NativeSettingsChoice> select)
    {
        Choice = choice;
        row = $"{NativeSettingsPolicy.GroupOf(choice)}";
        // A choice that has the same name as its group owns the whole row; otherwise it is one
        // chip among others.
        isSwitch = row == $"{choice}";

        // The first chip of a group makes the row, and later ones find it.
        var rowNode = content.Find(row) ?? content.Child(row);
        face = rowNode.Child(isSwitch ? "Track" : $"{choice}").AddPicture(null);
        button = (isSwitch ? rowNode : face.Node).AddButton(() => select(choice));
        button.Tints = null;
    }

    public NativeSettingsChoice Choice { get; }

    public void Place(SlotSection layout) => face.Node.Place(layout[isSwitch ? $"{Choice}Track" : $"{Choice}"].RelativeTo(layout[row]));

    public void Paint(SettingsArt art, bool on, bool usable)
    {
        button.Interactable = usable;
        face.Sprite = art.SettingsSprite((isSwitch ? "SoundTrack" : $"{Choice}") + (on ? "-on" : "-off"));
        face.Color = Color.White.WithAlpha(usable ? 1 : LockedOpacity);
    }
}
