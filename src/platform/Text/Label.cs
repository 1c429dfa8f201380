using System.Numerics;
using SkiaSharp;

namespace Zelk.Platform;

public enum Alignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>Plain text in the node's rectangle, drawn in the order in which it is stored.</summary>
public class Label : Graphic
{
    readonly List<TextLine> lines = [];
    string text = "";
    Font? font;
    int fontSize = 14;
    bool bold;
    float lineSpacing = 1;
    Alignment alignment;
    bool wraps = true;
    bool truncates = true;
    bool bestFit;
    int minSize = 10;
    int maxSize = 40;

    Inputs laidOut;
    int drawnSize;
    bool overflows;
    SKTextBlob? blob;

    public string Text { get => text; set => SetVisual(ref text, value); }

    /// <summary>Without a font the label draws nothing.</summary>
    public Font? Font { get => font; set => SetVisual(ref font, value); }

    public int FontSize { get => fontSize; set => SetVisual(ref fontSize, value); }

    public bool Bold { get => bold; set => SetVisual(ref bold, value); }

    public float LineSpacing { get => lineSpacing; set => SetVisual(ref lineSpacing, value); }

    public Alignment Alignment { get => alignment; set => SetVisual(ref alignment, value); }

    /// <summary>Whether a line that is too wide wraps (see <see cref="TextStyle.Break"/>) or overflows.</summary>
    public bool Wraps { get => wraps; set => SetVisual(ref wraps, value); }

    /// <summary>Whether lines below the rectangle are dropped or overflow. The first line always shows.</summary>
    public bool Truncates { get => truncates; set => SetVisual(ref truncates, value); }

    /// <summary>
    /// Whether the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits replaces <see cref="FontSize"/>.
    /// </summary>
    public bool BestFit { get => bestFit; set => SetVisual(ref bestFit, value); }

    public int MinSize { get => minSize; set => SetVisual(ref minSize, value); }

    public int MaxSize { get => maxSize; set => SetVisual(ref maxSize, value); }

    /// <summary>The label's settings at <see cref="FontSize"/>, for measuring any text without drawing it.</summary>
    public TextStyle Style =>
        new(font ?? throw new InvalidOperationException($"The label \"{Node}\" has no font."), fontSize, bold, lineSpacing);

    /// <summary>The width of the text at <see cref="FontSize"/> with no wrapping.</summary>
    public float PreferredWidth => font is null ? 0 : Style.Width(DrawnText);

    /// <summary>The height of the text at <see cref="FontSize"/>, wrapped at the present width if the label wraps.</summary>
    public float PreferredHeight => font is null ? 0 : Style.Height(DrawnText, WrapWidth);

    /// <summary>
    /// What is drawn. A subclass may show the stored text in another form; it is asked every frame, so it should remember.
    /// </summary>
    public virtual string DrawnText => text;

    /// <summary>The size that the text is drawn at, once best fit has had its say.</summary>
    public int DrawnSize
    {
        get
        {
            LayOut();
            return drawnSize;
        }
    }

    /// <summary>The stretches of <see cref="DrawnText"/> that are drawn, top line first.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            LayOut();
            return lines;
        }
    }

    /// <summary>Whether lines were dropped, or one is wider than a rectangle that should have wrapped it.</summary>
    public bool IsCutOff
    {
        get
        {
            LayOut();
            return overflows;
        }
    }

    float WrapWidth => wraps && Node.Rect.Width > 0 ? Node.Rect.Width : float.PositiveInfinity;

    /// <summary>The box of one of the <see cref="Lines"/> in the node's local space.</summary>
    public Rect LineBox(int index)
    {
        LayOut();
        var style = Style with { Size = drawnSize };
        var rect = Node.Rect;
        var left = rect.Left + (rect.Width - lines[index].Width) * ((int)alignment % 3) / 2;
        var top = rect.Top - (rect.Height - style.HeightOf(lines.Count)) * ((int)alignment / 3) / 2 - index * style.LinePitch;
        return new Rect(left, top - style.LineHeight, lines[index].Width, style.LineHeight);
    }

    internal override void Paint(Painter painter, Coat coat)
    {
        LayOut();
        if ((blob ??= BuildBlob()) is not { } glyphs)
        {
            return;
        }

        if (!coat.IsFlat && HasMeshEffects)
        {
            // The effects colour the label's rectangle, and the glyphs take its shading from top to bottom.
            var quad = CurrentMesh();
            painter.DrawText(glyphs, Node.Rect, top: quad[1].Color, bottom: quad[0].Color, coat);
        }
        else
        {
            painter.DrawText(glyphs, Color, coat);
        }
    }

    private protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        if (IsDestroyed)
        {
            DropBlob();
        }
    }

    void DropBlob()
    {
        blob?.Dispose();
        blob = null;
    }

    void LayOut()
    {
        var sizes = bestFit ? (Math.Max(1, minSize), Math.Max(1, maxSize)) : (fontSize, fontSize);
        var inputs = new Inputs(DrawnText, font, sizes, bold, lineSpacing, alignment, wraps, truncates, Node.Rect);
        if (inputs == laidOut)
        {
            return;
        }

        laidOut = inputs;
        DropBlob();
        lines.Clear();
        overflows = false;
        if (font is not null)
        {
            BreakAtLargestFit(inputs.Text, inputs.Sizes.Least, inputs.Sizes.Most, inputs.Rect.Size + new Vector2(TextStyle.Tolerance));
        }
    }

    void BreakAtLargestFit(string drawn, int least, int most, Vector2 room)
    {
        var style = Style with { Size = drawnSize = most };
        while (!(style.Break(drawn, WrapWidth, lines) && Fits(style.SizeOf(lines), room)) && drawnSize > least)
        {
            style = style with { Size = --drawnSize };
        }

        overflows = wraps && style.SizeOf(lines).X > room.X + 1;
        while (truncates && lines.Count > 1 && style.HeightOf(lines.Count) > room.Y + 0.5f)
        {
            lines.RemoveAt(lines.Count - 1);
            overflows = true;
        }
    }

    static bool Fits(Vector2 size, Vector2 room) => size.X <= room.X && size.Y <= room.Y;

    SKTextBlob? BuildBlob()
    {
        if (font is null || laidOut.Text.AsSpan().IsWhiteSpace())
        {
            return null;
        }

        font.CollectMissing(laidOut.Text, Engine.MissingGlyphs);
        using var builder = new SKTextBlobBuilder();
        for (var i = 0; i < lines.Count; i++)
        {
            var box = LineBox(i);
            var baseline = new SKPoint(box.Left, font.Ascent * drawnSize - box.Top);
            builder.AddLine(laidOut.Text.AsSpan(lines[i].Start, lines[i].Length), Style with { Size = drawnSize }, baseline);
        }

        return builder.Build();
    }

    readonly record struct Inputs(
        string Text,
        Font? Font,
        (int Least, int Most) Sizes,
        bool Bold,
        float LineSpacing,
        Alignment Alignment,
        bool Wraps,
        bool Truncates,
        Rect Rect);
}
