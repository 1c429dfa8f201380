using SkiaSharp;

namespace Zelk.Platform;

/// <summary>The built-in font, and the packaged fonts in which every font looks for the glyphs that it lacks. Thread-safe.</summary>
public sealed class FontLibrary
{
    const string RegularPath = "Builtin/Roboto-Regular";
    const string BoldPath = "Builtin/Roboto-Bold";
    const string PersianPath = "Table/OnlineReference/Vazirmatn-Variable";
    const string SymbolsPath = "Builtin/DejaVuSans";
    const string EmojiPath = "Builtin/NotoColorEmoji";

    readonly Lazy<FontFace?> regular;
    readonly Lazy<FontFace?> bold;
    readonly Lazy<FontFace?> persian;
    readonly Lazy<FontFace?> persianBold;
    readonly Lazy<FontFace?> symbols;
    readonly Lazy<FontFace?> emoji;
    readonly Lazy<Font?> builtin;

    /// <param name="read">Gives the font file at a resource path, or none. A file is read only once a glyph of it is needed.</param>
    public FontLibrary(Func<string, byte[]?> read)
        : this(path => read(path) is { } file ? ResourceArchive.Pinned(file) : null)
    {
    }

    /// <param name="read">Gives the font file at a resource path, or none, as data that the face keeps for as long as it lives.</param>
    public FontLibrary(Func<string, SKData?> read)
    {
        Lazy<FontFace?> Face(string path) => new(() =>
        {
            using var file = read(path);
            return file is null ? null : FontFace.Read(file);
        });

        regular = Face(RegularPath);
        bold = Face(BoldPath);
        persian = Face(PersianPath);
        persianBold = new(() => persian.Value?.Emboldened());
        symbols = Face(SymbolsPath);
        emoji = Face(EmojiPath);
        builtin = new(() => regular.Value is { } face ? new Font(RegularPath, face, bold.Value ?? face, this) : null);
    }

    /// <summary>The Latin and Cyrillic font; none when it was not packaged.</summary>
    public Font? Builtin => builtin.Value;

    internal FontFace? Emoji => emoji.Value;

    /// <exception cref="InvalidDataException">The file is not a font.</exception>
    public Font Create(string name, byte[] file)
    {
        var face = FontFace.Read(file);
        return new Font(name, face, face.Emboldened(), this);
    }

    internal IEnumerable<FontFace> Fallbacks(bool inBold)
    {
        Lazy<FontFace?>[] faces = inBold ? [bold, persianBold, symbols, emoji] : [regular, persian, symbols, emoji];
        return faces.Select(face => face.Value).OfType<FontFace>();
    }
}
