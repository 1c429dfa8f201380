namespace Zelk.Platform;

/// <summary>A text in logical order with its caret and selection. Both ends of the selection lie between whole characters.</summary>
/// <param name="Text">The stored text.</param>
/// <param name="Anchor">The end of the selection that stays put.</param>
/// <param name="Caret">The end of the selection that moves.</param>
readonly record struct EditedText(string Text, int Anchor, int Caret)
{
    public int Start => Math.Min(Anchor, Caret);

    public int End => Math.Max(Anchor, Caret);

    public bool HasSelection => Anchor != Caret;

    public string Selection => Text[Start..End];

    public int PreviousCharacter => TextRules.ClusterStart(Text, Caret - 1);

    public int NextCharacter => TextRules.ClusterEnd(Text, Caret);

    public int PreviousWord => RunStart(RunStart(Caret, blank: true), blank: false);

    public int NextWord => RunEnd(RunEnd(Caret, blank: true), blank: false);

    public EditedText MoveTo(int index, bool extend) => this with { Anchor = extend ? Anchor : index, Caret = index };

    public EditedText SelectAll() => this with { Anchor = 0, Caret = Text.Length };

    public EditedText SelectWord() => this with { Anchor = RunStart(Caret, blank: false), Caret = RunEnd(Caret, blank: false) };

    /// <summary>Takes another text and leaves the caret and the selection where they are, as far as the text reaches.</summary>
    public EditedText WithText(string text) => new(text, TextRules.ClusterStart(text, Anchor), TextRules.ClusterStart(text, Caret));

    /// <summary>Replaces the selection with as much of the insertion as the limit leaves room for.</summary>
    public EditedText Insert(string insertion, int limit)
    {
        var fitting = TextRules.Cut(insertion, limit - (Text.Length - (End - Start)));
        var caret = Start + fitting.Length;
        return new EditedText(Text[..Start] + fitting + Text[End..], caret, caret);
    }

    /// <summary>Removes the selection or, without one, the text between the caret and the index.</summary>
    public EditedText DeleteTowards(int index) => (HasSelection ? this : MoveTo(index, extend: true)).Insert("", int.MaxValue);

    int RunStart(int index, bool blank)
    {
        while (index > 0 && char.IsWhiteSpace(Text[index - 1]) == blank)
        {
            index--;
        }

        return index;
    }

    int RunEnd(int index, bool blank)
    {
        while (index < Text.Length && char.IsWhiteSpace(Text[index]) == blank)
        {
            index++;
        }

        return index;
    }
}
