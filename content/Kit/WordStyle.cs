using SkiaSharp;

namespace Zelk.Content;

public enum Face
{
    Bold,
    Regular,

    /// <summary>Carved capitals for titles in Latin letters. Other scripts are set in bold.</summary>
    Display,
}

public enum Align
{
    Centre,

    /// <summary>Where reading starts: right for Persian words, left for others.</summary>
    Start,
    End,
    Left,
    Right,
}

/// <summary>How words are set. They shrink from <see cref="Size"/> down to <see cref="Smallest"/> until they fit their box.</summary>
public sealed record WordStyle(float Size, Brush Ink)
{
    public Face Face { get; init; } = Face.Bold;

    public Align Align { get; init; } = Align.Centre;

    /// <summary>The share of <see cref="Size"/> below which words count as not fitting.</summary>
    public float Smallest { get; init; } = 0.66f;

    /// <summary>Shrink to stay on one line before wrapping: for short captions in low boxes, where two lines crowd the edges.</summary>
    public bool PrefersOneLine { get; init; }

    public SKColor? Outline { get; init; }

    /// <summary>A copy of the words just under them: dark to lift them, light to sink them.</summary>
    public SKColor? Relief { get; init; }

    /// <summary>Gold lettering with a dark outline.</summary>
    public static WordStyle Title(float size) => new(size, Brush.Down(Palette.Cream, Palette.Gold, Palette.Gold.Mix(Palette.OldGold, 0.6f)))
    {
        Face = Face.Display,
        Outline = Palette.Umber.Darker(0.4f),
        Relief = Palette.Black.Alpha(0.55f),
    };

    public static WordStyle Label(float size) => new(size, Palette.Cream) { Relief = Palette.Black.Alpha(0.45f) };

    public static WordStyle Body(float size) => new(size, Palette.Cream) { Face = Face.Regular };

    public static WordStyle Note(float size) => new(size, Palette.Mist) { Face = Face.Regular };

    /// <summary>Words that read well on a surface of this tone.</summary>
    public static WordStyle On(Tone surface, float size) =>
        new(size, surface.Ink) { Relief = surface.HasDarkInk ? surface.Light.Alpha(0.75f) : surface.Edge.Alpha(0.75f) };

    public WordStyle Aligned(Align align) => this with { Align = align };
}
