using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>
/// Keeps Persian text properly wrapped on a label. Shaped text is in display order, so breaking it would put the end of
/// a sentence on the first line: the logical text is broken first and each line shaped by itself. While the label shows
/// such text, this component does its best fit and wraps again whenever the label changes size.
/// </summary>
public sealed class NativeRtlParagraph : Component
{
    const float HeightTolerance = 0.5f;

    readonly Label label;
    Sizing sizing;
    Layout laidOut;

    NativeRtlParagraph(Label label)
    {
        this.label = label;
        sizing = Sizing.Of(label);
    }

    /// <summary>The text as it was set; none while the label shows left-to-right text.</summary>
    public string? Logical { get; private set; }

    // Whoever writes another text straight into the label takes it over.
    bool OwnsText => Logical is not null && label.Text == laidOut.Rendered;

    /// <summary>Puts a logical text of any language on a label. Setting the same text again costs nothing.</summary>
    public static void Set(Label? target, string? value)
    {
        if (target is null)
        {
            return;
        }

        var paragraph = target.Node.Get<NativeRtlParagraph>();
        if (value.AsSpan().ContainsAnyInRange('\u0600', '\u06FF'))
        {
            (paragraph ?? target.Node.Add(new NativeRtlParagraph(target))).Show(value);
        }
        else
        {
            paragraph?.Release();
            target.Text = OnlinePersianText.Shape(value);
        }
    }

    /// <summary>
    /// Changes the sizes of a label that may already show Persian. They are captured with its first Persian text, so a
    /// change made in any other way is undone by the next layout.
    /// </summary>
    public static void Restyle(Label target, Action<Label> change)
    {
        var paragraph = target.Node.Get<NativeRtlParagraph>();
        var shown = paragraph is { OwnsText: true } ? paragraph.Logical : null;
        paragraph?.Release();
        change(target);
        paragraph?.sizing = Sizing.Of(target);
        paragraph?.Show(shown);
    }

    /// <summary>
    /// The shaped lines of a text, each as many words as fit the width. A word that is too wide is not broken. A paragraph's
    /// last word is not left alone on its line where the word before it fits beside it.
    /// </summary>
    public static string Wrap(string input, float width, TextStyle style)
    {
        var lines = new List<string>();
        var shaped = new List<string>();
        foreach (var paragraph in OnlinePersianText.Lines(input))
        {
            var first = lines.Count;
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var longer = line.Length == 0 ? word : $"{line} {word}";
                if (line.Length > 0 && style.Width(OnlinePersianText.Shape(longer)) > width)
                {
                    lines.Add(line);
                    longer = word;
                }

                line = longer;
            }

            lines.Add(line);
            KeepLastWordCompany(lines, first, width, style);

            // Every line of a paragraph reads in the paragraph's direction, also one that holds no Persian.
            var direction = OnlinePersianText.DirectionOf(paragraph);
            shaped.AddRange(lines.Skip(first).Select(wrapped => OnlinePersianText.Shape(wrapped, direction)));
        }

        return string.Join('\n', shaped);
    }

    static void KeepLastWordCompany(List<string> lines, int first, float width, TextStyle style)
    {
        if (lines.Count - first < 2 || lines[^1].Contains(' '))
        {
            return;
        }

        // The line above gives its last word only if it keeps two.
        var above = lines[^2];
        var space = above.LastIndexOf(' ');
        if (space <= 0 || above.LastIndexOf(' ', space - 1) < 0)
        {
            return;
        }

        var joined = $"{above[(space + 1)..]} {lines[^1]}";
        if (style.Width(OnlinePersianText.Shape(joined)) <= width)
        {
            (lines[^2], lines[^1]) = (above[..space], joined);
        }
    }

    /// <summary>Lays the text out again at the label's present size.</summary>
    public void Apply()
    {
        if (Logical is null || label.IsDestroyed)
        {
            return;
        }

        var room = Node.Rect.Size;
        if (room.X <= 1 || label.Font is null)
        {
            label.Text = OnlinePersianText.Shape(Logical);
        }
        else
        {
            (label.Text, label.FontSize) = WrapAtLargestFit(Logical, room);
            label.BestFit = false;
        }

        laidOut = Layout.Of(label);
    }

    protected override void OnSizeChanged()
    {
        if (OwnsText)
        {
            Apply();
        }
    }

    void Show(string? value)
    {
        if (value != Logical || laidOut != Layout.Of(label))
        {
            Logical = value;
            Apply();
        }
    }

    void Release()
    {
        Logical = null;
        sizing.RestoreOn(label);
    }

    (string Text, int Size) WrapAtLargestFit(string logical, Vector2 room)
    {
        var smallest = Math.Max(1, sizing.Min);
        for (var size = Math.Max(smallest, sizing.Max); ; size--)
        {
            var style = label.Style with { Size = size };
            var wrapped = Wrap(logical, label.Wraps ? room.X : float.PositiveInfinity, style);
            if (size == smallest || room.Y <= 1 || Fits(wrapped, style, room))
            {
                return (wrapped, size);
            }
        }
    }

    // The width counts too: a long number or name cannot wrap, and has to shrink as it would in the other languages.
    static bool Fits(string wrapped, TextStyle style, Vector2 room) =>
        style.Height(wrapped) <= room.Y + HeightTolerance && style.Width(wrapped) <= room.X + TextStyle.Tolerance;

    readonly record struct Sizing(bool BestFit, int Min, int Max)
    {
        public static Sizing Of(Label label) =>
            label.BestFit ? new(true, label.MinSize, label.MaxSize) : new(false, label.FontSize, label.FontSize);

        public void RestoreOn(Label label) => (label.BestFit, label.FontSize, label.MinSize, label.MaxSize) = (BestFit, Max, Min, Max);
    }

    /// <summary>Everything on the label that a layout depends on or decides.</summary>
    readonly record struct Layout(string Rendered, Vector2 Room, Font? Font, int Size, bool Bold, float Spacing, bool Wraps, bool BestFit)
    {
        public static Layout Of(Label label) =>
            new(label.Text, label.Node.Rect.Size, label.Font, label.FontSize, label.Bold, label.LineSpacing, label.Wraps, label.BestFit);
    }
}
