/*
 * Lays out the name page of the profile editor and hands its text over without judging it. The
 * editor fills in Text before showing the page, and reads it back when the save button is tapped.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The editor's page for a new name, with its rules and its price.</summary>
sealed class NameForm
{
    readonly TextField input;
    readonly Button save;

    public NameForm(Node editor, ProfileKit kit, Action saveTapped)
    {
        Root = editor.Child("Name", 9, 46, 341, 199);
        kit.Caption(Root.Child("Description", 11, 5, 319, 31), size: 12, ProfileColors.Cream, EditorTexts.NameDescription);
        input = kit.Surface(Root.Child("Input", 18, 42, 305, 43), ProfileColors.Sheet)
            .AddTextField(kit.Style(size: 18, ProfileColors.Cream), NativeProfileAction.MaxNameLength, padding: new Insets(12, 2, 12, 2));
        // With the page's own offset of 46, this line and the price span 138 to 196 in the editor,
        // which its error box covers; move them together.
        kit.Caption(Root.Child("Limit", 12, 92, 317, 25), size: 11, ProfileColors.Muted, EditorTexts.NameLimit);
        kit.Caption(Root.Child("Price", 15, 124, 311, 26), size: 15, ProfileColors.LightGold, EditorTexts.NamePrice);
        save = kit.MainButton(Root.Child("Save", 75, 154, 191, 39), EditorTexts.SaveName, saveTapped).Button;
    }

    public Node Root { get; }

    public string Text { get => input.Text; set => input.Text = value; }

    /// <summary>
    /// The field is locked along with the button, so the text stays as it was sent.
    /// </summary>
    public void SetBusy(bool busy) => save.Interactable = input.Interactable = !busy;
}
