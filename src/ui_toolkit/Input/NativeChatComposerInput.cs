using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>A text field that keeps its caret and its keyboard when the player taps the send button.</summary>
public sealed class NativeChatComposerInput : TextField
{
    bool restoreSelection;

    public Node? SendTarget { get; set; }

    /// <summary>A word that the input method is still composing ends the edit as usual, so that it becomes part of the message.</summary>
    public override void OnDeselected(PointerEvent? cause)
    {
        restoreSelection = IsEditing && Composition.Length == 0 && SendTarget is { } send && cause?.Hit?.IsWithin(send) == true;
        if (!restoreSelection)
        {
            base.OnDeselected(cause);
        }
    }

    /// <summary>Takes the selection back from the send button. The sheet calls this once a frame.</summary>
    public void RestoreSendFocus()
    {
        if (restoreSelection && IsEditing && IsActive)
        {
            Engine.Pointer.Select(Node);
        }

        restoreSelection = false;
    }
}
