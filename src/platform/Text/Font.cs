using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Zelk.Platform;

/// <summary>
/// Turns code points into glyphs, one for one and left to right. It never shapes or reorders: the client hands it Persian
/// already in display form. A glyph that it lacks comes from the packaged fallback fonts. Thread-safe.
/// </summary>
public sealed class Font : IResource<Font>
{
    const char EmojiSelector = '\uFE0F';
    const float MarkGap = 0.05f;
    const int FirstCompatibilityForm = 0xFB00;
    const string EmojiAmongSymbols = "⌚⌛⏰⏳☔☕⚡⚪⚫⚽⚾⛄⛅⛔⛪⛲⛳⛵⛺⛽✅✊✋✨❌❎❓❔❕❗⭐⭕";

    readonly FontFace regular;
    readonly FontFace bold;
    readonly FontLibrary library;
    readonly ConcurrentDictionary<(int CodePoint, bool Bold, bool Selected), Glyph> glyphs = new();

    internal Font(string name, FontFace regular, FontFace bold, FontLibrary library)
    {
        Name = name;
        this.regular = regular;
        this.bold = bold;
        this.library = library;
    }

    public static string Kind => "Font";

    public string Name { get; }

    /// <summary>From the top of a line down to its baseline, in ems.</summary>
    public float Ascent => regular.Ascent;

    /// <summary>In ems.</summary>
    public float LineHeight => regular.Ascent + regular.Descent;

    public static Font Read(ResourceEntry entry) => entry.Once(() => entry.Fonts.Create(entry.Path, entry.ReadAll()));

    /// <summary>The width of one line.</summary>
    public float Width(ReadOnlySpan<char> line, float size, bool inBold)
    {
        var width = 0f;
        while (!line.IsEmpty)
        {
            width += Take(ref line, inBold, out _).Advance;
        }

        return width * size;
    }

    /// <summary>The glyphs of one line with their places. A mark is centred on the glyph before it, and clears its top.</summary>
    public List<PlacedGlyph> Place(ReadOnlySpan<char> line, float size, bool inBold)
    {
        var placed = new List<PlacedGlyph>(line.Length);
        var pen = 0f;
        var carrier = SKRect.Empty;
        while (!line.IsEmpty)
        {
            var glyph = Take(ref line, inBold, out _);
            if (glyph.Face is { } face)
            {
                var origin = glyph.IsMark ? Perch(glyph.Ink, carrier) : new SKPoint(pen, 0);
                placed.Add(new PlacedGlyph(face, glyph.Id, origin.X * size, origin.Y * size));
            }

            carrier = glyph.Advance > 0 ? glyph.Ink with { Left = pen + glyph.Ink.Left, Right = pen + glyph.Ink.Right } : carrier;
            pen += glyph.Advance;
        }

        return placed;
    }

    /// <summary>Adds the code points of the text that no packaged font can draw.</summary>
    public void CollectMissing(ReadOnlySpan<char> text, ISet<int> missing)
    {
        while (!text.IsEmpty)
        {
            if (Take(ref text, inBold: false, out var rune).IsMissing)
            {
                missing.Add(rune.Value);
            }
        }
    }

    static SKPoint Perch(SKRect mark, SKRect carrier) =>
        new(carrier.MidX - mark.MidX, mark.Bottom < 0 ? Math.Min(0, carrier.Top - MarkGap - mark.Bottom) : 0);

    // Without shaping, joiners, selectors and skin tones have nothing to act on.
    static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.EnclosingMark
        || rune.Value is (>= 0xFE00 and <= 0xFE0F) or (>= 0x1F3FB and <= 0x1F3FF);

    static bool IsEmoji(Rune rune) => rune.Value >= 0x1F000 || (rune.IsBmp && EmojiAmongSymbols.Contains((char)rune.Value));

    static int? PlainForm(Rune rune)
    {
        if (rune.Value < FirstCompatibilityForm || Rune.GetUnicodeCategory(rune) == UnicodeCategory.OtherNotAssigned)
        {
            return null;
        }

        return rune.ToString().Normalize(NormalizationForm.FormKC) is [var single] ? single : null;
    }

    Glyph Take(ref ReadOnlySpan<char> text, bool inBold, out Rune rune)
    {
        Rune.DecodeFromUtf16(text, out rune, out var length);
        text = text[length..];
        var key = (rune.Value, inBold, Selected: text is [EmojiSelector, ..]);
        if (!glyphs.TryGetValue(key, out var glyph))
        {
            glyphs[key] = glyph = Resolve(rune, inBold, key.Selected);
        }

        return glyph;
    }

    Glyph Resolve(Rune rune, bool inBold, bool selectedAsEmoji)
    {
        if (IsInvisible(rune))
        {
            return default;
        }

        if ((IsEmoji(rune) || (selectedAsEmoji && !rune.IsAscii)) && library.Emoji?.Find(rune.Value) is { } picture)
        {
            return picture;
        }

        var own = inBold ? bold : regular;
        var plain = PlainForm(rune);
        foreach (var face in library.Fallbacks(inBold).Prepend(own))
        {
            if ((face.Find(rune.Value) ?? (plain is { } form ? face.Find(form) : null)) is { } found)
            {
                return Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark ? found with { Advance = 0, IsMark = true } : found;
            }
        }

        return new Glyph(own, Id: 0, Advance: 0.6f, Ink: SKRect.Empty) { IsMissing = true };
    }
}
