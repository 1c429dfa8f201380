/*
 * Works out the text, caret and selection that a keystroke leads to and returns them as a new
 * value, which the field then applies or, when read-only, drops if the text differs.
 */
namespace Zelk.Platform;

/// <summary>What the keys that move the caret or delete do to a text.</summary>
static class CaretKeys
{
    public static EditedText Apply(Keystroke stroke, EditedText text, FieldView view)
    {
        var byWord = stroke.Modifiers.HasFlag(KeyModifiers.Shortcut);
        var extend = stroke.Modifiers.HasFlag(KeyModifiers.Shift);
        // The view must already be laid out for this text, since the caret's index picks the line.
        var line = view.Layout.Lines[view.Layout.LineOf(text.Caret)];
        var backwards = byWord ? text.PreviousWord : text.PreviousCharacter;
        var forwards = byWord ? text.NextWord : text.NextCharacter;
        // With 2 to 5 selected, Right without Shift on a left-to-right line just puts the caret at
        // 5.
        var collapses = text.HasSelection && !extend;
        // Indices follow logical order, so Left raises them on a right-to-left line.
        var forwardKey = line.RightToLeft ? Key.Left : Key.Right;
        return stroke.Key switch
        {
            Key.Backspace => text.DeleteTowards(backwards),
            Key.Delete => text.DeleteTowards(forwards),
            Key.Left or Key.Right when stroke.Key == forwardKey => text.MoveTo(collapses ? text.End : forwards, extend),
            Key.Left or Key.Right => text.MoveTo(collapses ? text.Start : backwards, extend),
            Key.Up => text.MoveTo(view.IndexLinesAway(text.Caret, -1), extend),
            Key.Down => text.MoveTo(view.IndexLinesAway(text.Caret, 1), extend),
            Key.Home => text.MoveTo(byWord ? 0 : line.Start, extend),
            Key.End => text.MoveTo(byWord ? text.Text.Length : line.End, extend),
            Key.A when byWord => text.SelectAll(),
            _ => text,
        };
    }
}
