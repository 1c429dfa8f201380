using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zelk.Desktop;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>One walk of a scene, in one locale and at one width: it takes the pictures and notes what was wrong in them.</summary>
/// <param name="window">A short window, of which the screen is the column that the game fills; none for a phone's screen.</param>
public sealed class Shoot(DirectoryInfo folder, string locale, int width, Window? window = null, bool measures = false) : IDisposable
{
    const int NarrowWidth = 360;
    const int NarrowHeight = 780;
    const float PixelsPerUnit = 2;

    readonly List<HeadlessHost> ownHosts = [];
    readonly HashSet<string> problems = [];

    /// <summary>"fa", "en" or "ru".</summary>
    public string Locale => locale;

    /// <summary>The width of the phone's screen, or of the short window.</summary>
    public int Width => width;

    /// <summary>The screen that a host must have to be photographed.</summary>
    public HeadlessOptions Screen { get; } = new()
    {
        Size = window is null ? new Vector2(width, width == NarrowWidth ? NarrowHeight : Display.ReferenceSize.Y) : Column(window),
        Density = PixelsPerUnit,
    };

    public int Pictures { get; private set; }

    public IReadOnlyCollection<string> Problems => problems;

    /// <summary>How each text of each picture stood out from its background, when the walk measures it.</summary>
    public List<Legibility.Reading> Readings { get; } = [];

    /// <summary>An empty host with the right screen, which ends with the walk.</summary>
    public HeadlessHost NewHost()
    {
        ownHosts.Add(new HeadlessHost(Screen));
        return ownHosts[^1];
    }

    /// <summary>Writes what the host shows now to "screen.locale.width.png".</summary>
    public void Take(HeadlessHost host, string screen)
    {
        var picture = $"{screen}.{locale}.{window?.ToString() ?? width.ToString(CultureInfo.InvariantCulture)}";
        host.SavePicture(Path.Combine(folder.FullName, $"{picture}.png"));
        Pictures++;
        if (measures)
        {
            Readings.AddRange(Legibility.Measure(host, picture, PixelsPerUnit));
        }

        problems.UnionWith(host.Errors.Select(entry => entry.ToString()));
        problems.UnionWith(host.Engine.MissingGlyphs.Select(codePoint => $"No font has U+{codePoint:X4}."));
        problems.UnionWith(host.Engine.Resources.Missing.Select(name => $"The resource \"{name}\" is missing."));
    }

    public void Report(string problem) => problems.Add(problem);

    public void Dispose() => ownHosts.ForEach(host => host.Dispose());

    static Vector2 Column(Window window)
    {
        var stage = WindowGeometry.Stage(new SKSizeI(window.Width, window.Height));
        return new Vector2(stage.Width, stage.Height);
    }
}
