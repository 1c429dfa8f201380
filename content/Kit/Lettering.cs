using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>Words in pictures. Texts come in logical order; each line is shaped after wrapping, as the client does it.</summary>
public static class Lettering
{
    const float SizeStep = 0.25f;
    const float EmojiSide = 1.25f;
    const float LatinLeading = 1.22f;
    const float PersianLeading = 1.5f;

    /// <summary>How far under a line's middle its baseline lies, in text sizes. Persian hangs lower than capitals do.</summary>
    const float LatinBaseline = 0.355f;
    const float PersianBaseline = 0.27f;

    /// <summary>Sets words in the vertical middle of a box, wrapped and shrunk to fit, and returns the room they took.</summary>
    /// <exception cref="ContentException">They do not fit at the smallest size, or no font has one of their characters.</exception>
    public static Box Words(this SKCanvas canvas, string text, Box box, WordStyle style)
    {
        var mirrored = canvas.IsMirrored();
        using var upright = canvas.Upright(box);
        var block = Fit(text, box, style);
        var taken = new Box(Left(block.Width), box.CentreY - block.Height / 2, block.Width, block.Height);
        var baseline = taken.Y + block.Size * (0.5f + (block.IsPersian ? PersianBaseline : LatinBaseline));
        foreach (var line in block.Lines)
        {
            var origin = new SKPoint(Left(Typefaces.Width(line, style.Face, block.Size)), baseline);
            using var outline = Typefaces.Outline(line, style.Face, block.Size, origin);
            Paint(canvas, outline, style, block.Size, baseline);
            baseline += block.Pitch;
        }

        return mirrored ? taken.MirroredIn(box) : taken;

        float Left(float width) => box.X + (box.Width - width) * Share(style.Align, mirrored || block.IsPersian);
    }

    /// <summary>Words with an icon before them, centred together.</summary>
    public static void Caption(this SKCanvas canvas, string text, Box box, WordStyle style, Icon? icon, Tone? iconTone = null)
    {
        if (icon is not { } picture)
        {
            canvas.Words(text, box, style);
            return;
        }

        var side = Math.Min(box.Height * 0.8f, style.Size * 1.5f);
        var lead = side * 1.3f;
        var onRight = IsPersian(text) && !canvas.IsMirrored();
        var words = canvas.Words(text, onRight ? box.Inset(0, 0, lead, 0) : box.Inset(lead, 0, 0, 0), style);
        var middle = onRight ? words.Right + lead - side / 2 : words.X - lead + side / 2;
        canvas.Icon(picture, Box.Around(middle, box.CentreY, side), iconTone);
    }

    /// <summary>One emoji from the client's emoji font, filling the square in the middle of a box.</summary>
    public static void Emoji(this SKCanvas canvas, string emoji, Box box)
    {
        var size = box.ShortSide / EmojiSide;
        var glyph = Typefaces.Place(emoji, Face.Regular, size)[0];
        using var upright = canvas.Upright(box);
        using var font = glyph.Face.AtSize(size);
        using var blob = SKTextBlob.Create(BitConverter.GetBytes(glyph.Id), SKTextEncoding.GlyphId, font);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawText(blob, box.CentreX - Typefaces.Width(emoji, Face.Regular, size) / 2, box.CentreY + size * LatinBaseline, paint);
    }

    /// <summary>The width of one unwrapped line.</summary>
    public static float Width(string text, WordStyle style) => Typefaces.Width(OnlinePersianText.Shape(text), style.Face, style.Size);

    /// <summary>The height that words need at their full size when wrapped to a width.</summary>
    public static float Height(string text, float width, WordStyle style) => Wrap(text, width, style.Face, style.Size).Height;

    static Block Fit(string text, Box box, WordStyle style)
    {
        for (var size = style.Size; size >= style.Size * style.Smallest; size -= SizeStep)
        {
            var block = Wrap(text, box.Width, style.Face, size);
            if (block.Width <= box.Width && block.Height <= box.Height && (!style.PrefersOneLine || block.Lines.Count == 1))
            {
                return block;
            }
        }

        if (style.PrefersOneLine)
        {
            return Fit(text, box, style with { PrefersOneLine = false });
        }

        throw new ContentException($"\"{text.ReplaceLineEndings(" ")}\" does not fit {box.Width} x {box.Height} at size {style.Size}");
    }

    static Block Wrap(string text, float width, Face face, float size)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : $"{line} {word}";
                if (line.Length > 0 && Typefaces.Width(OnlinePersianText.Shape(longer), face, size) > width)
                {
                    lines.Add(OnlinePersianText.Shape(line));
                    longer = word;
                }

                line = longer;
            }

            lines.Add(OnlinePersianText.Shape(line));
        }

        return new Block(lines, size, lines.Max(line => Typefaces.Width(line, face, size)), IsPersian(text));
    }

    static void Paint(SKCanvas canvas, SKPath outline, WordStyle style, float size, float baseline)
    {
        var edge = style.Outline is null ? 0 : size * 0.13f;
        if (style.Relief is { } relief)
        {
            canvas.Fill(outline.Moved(0, edge / 2 + Math.Max(0.7f, size * 0.055f)), relief);
        }

        if (style.Outline is { } colour)
        {
            canvas.Stroke(outline, colour, edge);
        }

        canvas.Fill(outline, style.Ink.Over(((Box)outline.Bounds) with { Y = baseline - size * 0.8f, Height = size }));
    }

    static float Share(Align align, bool rightToLeft) => align switch
    {
        Align.Left => 0,
        Align.Right => 1,
        Align.Start => rightToLeft ? 1 : 0,
        Align.End => rightToLeft ? 0 : 1,
        _ => 0.5f,
    };

    static bool IsPersian(string text) => text.Any(character => character is >= '\u0600' and <= '\u06FF' && char.IsLetter(character));

    sealed record Block(IReadOnlyList<string> Lines, float Size, float Width, bool IsPersian)
    {
        public float Pitch => Size * (IsPersian ? PersianLeading : LatinLeading);

        public float Height => Size + Pitch * (Lines.Count - 1);
    }
}
