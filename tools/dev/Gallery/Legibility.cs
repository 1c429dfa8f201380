using System.Globalization;
using SkiaSharp;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>
/// Measures how well each text of a picture stands out from what is drawn behind it: the picture is drawn again without
/// the one label, the pixels that change are its glyphs, and the same pixels of the second drawing are its background.
/// </summary>
public static class Legibility
{
    // A channel must change by more than this for a pixel to count as part of a text.
    const int Touched = 24;

    // Below this share of the difference that its own opacity allows between a white and a black drawing, a text lies
    // under something drawn over it.
    const float Veiled = 0.7f;

    // Large text reads at a lower contrast: this many units, or this many when bold.
    const float Large = 24;
    const float LargeBold = 18.7f;

    /// <summary>What one text of one picture showed.</summary>
    /// <param name="Median">The contrast against the median background behind the glyphs.</param>
    /// <param name="Worst">The contrast against the tenth of the background that is nearest the text's own lightness.</param>
    /// <param name="Busy">Whether the background behind the glyphs itself varies by more than 1.5 : 1.</param>
    /// <param name="Units">The size of the text in the picture's pixels divided by its density; none for a text in the world.</param>
    /// <param name="Faint">A placeholder, or a text of a control that cannot be used now: meant to be faint.</param>
    /// <param name="Covered">
    /// Drawn far from its own colour and fade, or under something drawn over it: a sheet's dimmed backdrop, the veil of a
    /// control that waits, a tint.
    /// </param>
    public sealed record Reading(
        string Picture,
        string Node,
        string Text,
        float Units,
        bool Bold,
        string Ink,
        string Behind,
        double Median,
        double Worst,
        bool Busy,
        bool Shadowed,
        bool Faint,
        bool Covered)
    {
        public bool IsLarge => Units >= Large || (Bold && Units >= LargeBold);

        public double Needed => IsLarge ? 3 : 4.5;

        public bool Fails => !Faint && !Covered && Median < Needed;

        public static string Header =>
            "picture\tnode\ttext\tunits\tbold\tink\tbehind\tmedian\tworst\tneeded\tbusy\tshadowed\tfaint\tcovered";

        public override string ToString() => string.Join(
            '\t',
            Picture,
            Node,
            Text.ReplaceLineEndings(" ").Replace('\t', ' '),
            float.IsNaN(Units) ? "" : Units.ToString("0.#", CultureInfo.InvariantCulture),
            Bold ? "bold" : "",
            Ink,
            Behind,
            Median.ToString("0.00", CultureInfo.InvariantCulture),
            Worst.ToString("0.00", CultureInfo.InvariantCulture),
            Needed.ToString("0.0", CultureInfo.InvariantCulture),
            Busy ? "busy" : "",
            Shadowed ? "shadowed" : "",
            Faint ? "faint" : "",
            Covered ? "covered" : "");
    }

    public static List<Reading> Measure(HeadlessHost host, string picture, float density)
    {
        var readings = new List<Reading>();
        using var whole = host.Draw();
        var labels = host.Engine.Scene
            .SelectMany(root => root.GetAllBelow<Label>())
            .Where(label => label.IsActive && label.Font is not null && !string.IsNullOrWhiteSpace(label.DrawnText))
            .ToList();
        foreach (var label in labels)
        {
            label.Enabled = false;
            using var without = host.Draw();
            label.Enabled = true;
            if (Read(whole, without) is { } seen)
            {
                // A screen canvas maps its units straight to the picture's pixels; a text in the world has no size here.
                var scale = label.Node.ToScene;
                var pixels = label.Node.GetAbove<WorldCanvas>() is not null
                    ? float.NaN
                    : label.DrawnSize * new System.Numerics.Vector2(scale.M21, scale.M22).Length();
                var reading = new Reading(
                    picture,
                    string.Join('/', label.Node.ToString().Split('/').TakeLast(3)),
                    label.Text,
                    pixels / density,
                    label.Bold,
                    Hex(seen.Ink),
                    Hex(seen.Behind),
                    seen.Median,
                    seen.Worst,
                    seen.Busy,
                    label.Node.Get<Shadow>() is { IsActive: true },
                    IsFaint(label),
                    label.Node.Get<MeshEffect>() is null && Ratio(Luminance(seen.Ink), Luminance(Declared(label, seen.Behind))) > 1.4);

                // A dark text under a dark veil keeps its colour, so only a text that would fail is drawn again to find one.
                readings.Add(reading.Fails && label.Node.Get<MeshEffect>() is null && IsVeiled(host, label, seen.Cores)
                    ? reading with { Covered = true }
                    : reading);
            }
        }

        return readings;
    }

    // The label's own colour at the opacity of the groups above it, over the background.
    static SKColor Declared(Label label, SKColor behind)
    {
        var alpha = Opacity(label);
        byte Mix(float own, byte under) => (byte)Math.Clamp(MathF.Round((own * 255 * alpha) + (under * (1 - alpha))), 0, 255);
        return new SKColor(Mix(label.Color.R, behind.Red), Mix(label.Color.G, behind.Green), Mix(label.Color.B, behind.Blue));
    }

    static float Opacity(Label label)
    {
        var alpha = label.Color.A;
        for (var node = label.Node; node is not null; node = node.Parent)
        {
            alpha *= node.Get<Group>() is { IsActive: true } group ? group.Opacity : 1;
        }

        return alpha;
    }

    /// <summary>
    /// Whether something is drawn over the text: drawn once in white and once in black, its glyphs then differ by less than
    /// its own opacity allows.
    /// </summary>
    static bool IsVeiled(HeadlessHost host, Label label, List<int> cores)
    {
        var own = label.Color;
        label.Color = new Color(1, 1, 1, own.A);
        using var light = host.Draw();
        label.Color = new Color(0, 0, 0, own.A);
        using var dark = host.Draw();
        label.Color = own;

        var bright = light.GetPixelSpan();
        var deep = dark.GetPixelSpan();
        var spreads = new List<int>(cores.Count);
        foreach (var offset in cores)
        {
            spreads.Add(Math.Max(
                Math.Abs(bright[offset] - deep[offset]),
                Math.Max(Math.Abs(bright[offset + 1] - deep[offset + 1]), Math.Abs(bright[offset + 2] - deep[offset + 2]))));
        }

        spreads.Sort();
        return spreads[spreads.Count / 2] < Veiled * 255 * Opacity(label);
    }

    static bool IsFaint(Label label) =>
        label.Node.Name == "Placeholder" || label.Node.GetAbove<Control>() is { IsUsable: false };

    static (SKColor Ink, SKColor Behind, double Median, double Worst, bool Busy, List<int> Cores)? Read(SKBitmap whole, SKBitmap without)
    {
        var drawn = whole.GetPixelSpan();
        var under = without.GetPixelSpan();
        var changes = new List<(int Offset, int Change)>();
        for (var offset = 0; offset + 3 < drawn.Length; offset += 4)
        {
            var change = Math.Max(
                Math.Abs(drawn[offset] - under[offset]),
                Math.Max(Math.Abs(drawn[offset + 1] - under[offset + 1]), Math.Abs(drawn[offset + 2] - under[offset + 2])));
            if (change > Touched)
            {
                changes.Add((offset, change));
            }
        }

        if (changes.Count < 6)
        {
            return null;
        }

        // The ink is read where the glyphs cover their pixels most: the most changed fifth.
        changes.Sort((a, b) => b.Change.CompareTo(a.Change));
        var cores = changes.Take(Math.Max(3, changes.Count / 5)).ToList();
        var inks = new List<SKColor>(cores.Count);
        foreach (var core in cores)
        {
            inks.Add(Pixel(whole.ColorType, drawn, core.Offset));
        }

        var behind = new List<SKColor>(changes.Count);
        foreach (var change in changes)
        {
            behind.Add(Pixel(without.ColorType, under, change.Offset));
        }

        var ink = Median(inks);
        var lightness = behind.Select(Luminance).Order().ToList();
        var inkLightness = Luminance(ink);
        var median = lightness[lightness.Count / 2];
        var nearest = inkLightness > median ? lightness[lightness.Count * 9 / 10] : lightness[lightness.Count / 10];
        var busy = Ratio(lightness[lightness.Count / 10], lightness[lightness.Count * 9 / 10]) > 1.5;
        return (ink, Median(behind), Ratio(inkLightness, median), Ratio(inkLightness, nearest), busy, [.. cores.Select(core => core.Offset)]);
    }

    static SKColor Pixel(SKColorType type, ReadOnlySpan<byte> bytes, int offset) =>
        type == SKColorType.Bgra8888
            ? new SKColor(bytes[offset + 2], bytes[offset + 1], bytes[offset])
            : new SKColor(bytes[offset], bytes[offset + 1], bytes[offset + 2]);

    static SKColor Median(List<SKColor> colors)
    {
        byte Middle(Func<SKColor, byte> channel) => colors.Select(channel).Order().ElementAt(colors.Count / 2);
        return new SKColor(Middle(c => c.Red), Middle(c => c.Green), Middle(c => c.Blue));
    }

    /// <summary>The relative luminance of the web's accessibility guidelines.</summary>
    static double Luminance(SKColor color)
    {
        static double Linear(byte channel)
        {
            var c = channel / 255.0;
            return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }

        return (0.2126 * Linear(color.Red)) + (0.7152 * Linear(color.Green)) + (0.0722 * Linear(color.Blue));
    }

    static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    static string Hex(SKColor color) => $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}";
}
