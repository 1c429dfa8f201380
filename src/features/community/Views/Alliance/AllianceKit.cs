using System.Globalization;
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>
/// What every panel of the alliance sheet is built from: its palette, its font, the language in force, and the few widgets
/// that it lays out in reference units from the parent's top-left corner.
/// </summary>
sealed class AllianceKit(Font font) : IDisposable
{
    public static readonly Color Night = Color.Hex(0x030C1D);
    public static readonly Color Navy = Color.Hex(0x071A39);
    public static readonly Color Blue = Color.Hex(0x0D2852);
    public static readonly Color Gold = Color.Hex(0xEEC45D);
    public static readonly Color LightGold = Color.Hex(0xFFE7A0);
    public static readonly Color Cream = Color.Hex(0xF7F9FF);
    public static readonly Color Muted = Color.Hex(0xAEBBD1);
    public static readonly Color Disabled = Color.Hex(0x50617C);
    public static readonly Color Panel = Color.Hex(0x091B3A);
    public static readonly Color Backdrop = new(0.004f, 0.027f, 0.094f, 0.86f);
    public static readonly Color TabStrip = Color.Hex(0x041027);
    public static readonly Color Veil = new(0, 0.015f, 0.045f, 0.88f);
    public static readonly Color OtherMember = Color.Hex(0x46658D);

    /// <summary>The badge that stands for alliances as such: the sheet's crest and the heroes of its panels.</summary>
    public const int Emblem = 8;

    const float DimmedGrey = 0.68f;

    static readonly string[] BadgeKeys =
    [
        "wolf", "lion", "tiger", "eagle", "skeleton", "dragon", "falcon", "crown", "crossed-swords", "spade", "knight", "snake",
        "phoenix", "panther", "crowned-skull",
    ];

    /// <summary>The sheet's ornaments are drawn at two pixels a unit.</summary>
    const float ArtPixelsPerUnit = 200;

    readonly NativeAppAssets assets = new();
    readonly Dictionary<string, Sprite> art = [];
    readonly List<(Label Label, Alignment Persian)> sided = [];

    public static Color Dimmed { get; } = new(DimmedGrey, DimmedGrey, DimmedGrey);

    public Font Font => font;

    public string Locale { get; private set; } = Locales.Persian;

    /// <summary>Keeps English and Russian; anything else reads Persian.</summary>
    public void SetLocale(string? language)
    {
        Locale = Locales.OrPersian(language);
        sided.RemoveAll(text => text.Label.Node.IsDestroyed);
        foreach (var (label, persian) in sided)
        {
            Align(label, persian);
        }
    }

    public string T(Phrase phrase) => phrase.In(Locale);

    /// <summary>The words after a number, in the form that the number takes.</summary>
    public string T(CountedWord words, long count) => words.In(Locale, count);

    public string Number(long value) => LocalNumber.Grouped(Locale, value);

    public Sprite Rounded => assets.Rounded();

    public Sprite Frame => assets.Frame();

    /// <summary>A badge number names one of the fifteen pictures; one out of range gives the nearest.</summary>
    public static string BadgePath(int id) => "App/Alliance/Badges/" + BadgeKeys[Math.Clamp(id, 1, BadgeKeys.Length) - 1];

    public Sprite BadgeSprite(int id) => ResourceSprite(BadgePath(id));

    public Sprite Avatar(int index) => ResourceSprite($"Table/OnlineReference/avatar-{index}");

    public Sprite ResourceSprite(string path) =>
        assets.FindSource(path) ?? throw new InvalidOperationException("Original Alliance art missing: " + path);

    /// <summary>One of the sheet's ornaments; a sliced one keeps <paramref name="border"/> units at each edge.</summary>
    public Sprite Ornament(string name, float border = 0)
    {
        var path = "App/Alliance/" + name;
        if (!art.TryGetValue(path, out var sprite))
        {
            var texture = ResourceSprite(path).Texture;
            var pixels = (int)(border * ArtPixelsPerUnit / Sprite.StandardPixelsPerUnit);
            art[path] = sprite = new Sprite(texture) { Border = Insets.All(pixels), PixelsPerUnit = ArtPixelsPerUnit };
        }

        return sprite;
    }

    public static Node Rect(string name, Node parent, float x, float y, float width, float height) =>
        parent.Child(name, x, y, width, height);

    /// <summary>
    /// A text that wraps, shrinks to fit and, in Persian, breaks into lines before it is shaped. The sheet is laid out for
    /// Persian: what it puts against the right edge goes against the left in the languages that read from the left.
    /// </summary>
    public Label Label(Node parent, string name, string? value, float x, float y, float width, float height, int size, Color color,
        Alignment alignment = Alignment.MiddleCenter) =>
        Sided(parent.Child(name, x, y, width, height).AddLabel(new LabelStyle(font, size, color, alignment), value), alignment);

    public AllianceControl Control(Node parent, string name, string? caption, float x, float y, float width, float height, Color fill,
        Color foreground, Action action)
    {
        var node = parent.Child(name, x, y, width, height);
        var surface = node.AddSurface(Rounded, fill);
        var button = node.AddButton(action);
        node.AddFinish(assets.ControlFinish());
        var label = Label(node, "Label", caption, 3, 0, width - 6, height, 11, foreground);
        return new AllianceControl(node, surface, button, label);
    }

    /// <summary>A field that shows typed Persian joined and in reading order. It draws no background of its own.</summary>
    public TextField Input(Node parent, string name, float x, float y, float width, float height, int limit, bool multiLine = false)
    {
        var node = parent.Child(name, x, y, width, height);
        var alignment = multiLine ? Alignment.TopRight : Alignment.MiddleRight;
        var field = node.AddTextField(
            new LabelStyle(font, 12, Cream, alignment),
            limit,
            (new LabelStyle(font, 11, Muted, alignment), ""),
            new Insets(Left: 11, Bottom: 2, Right: 11, Top: 2));
        field.MultiLine = multiLine;
        field.CaretColor = LightGold;
        field.TextLabel?.Node.Name = "Value";
        foreach (var label in new[] { field.TextLabel as Label, field.Placeholder as Label }.OfType<Label>())
        {
            Sided(label, alignment);
        }

        return field;
    }

    public Picture Surface(Node rect, Color fill, Color border)
    {
        var surface = rect.AddSurface(Rounded, fill, border);
        rect.Get<Outline>()?.Distance = new Vector2(1, -1);
        rect.AddFinish(assets.SurfaceFinish());
        return surface;
    }

    public static Picture Fill(Node rect, Color fill) => rect.AddFill(fill);

    /// <summary>A player's portrait, cut round inside a gold ring.</summary>
    public Node Portrait(Node parent, string name, int avatar, float x, float y, float width, float height)
    {
        const float Ring = 2;
        var ring = parent.Child(name, x, y, width, height);
        ring.Add(new NativeCircularMask { Color = Gold, TakesTouches = false });
        var clip = ring.Child("Clip", Ring, Ring, width - (2 * Ring), height - (2 * Ring));
        clip.Add(new NativeCircularMask { Color = Color.White, TakesTouches = false });
        clip.Add(new ShapeMask { ShowsGraphic = false });
        clip.Child("Picture", 0, 0, width - (2 * Ring), height - (2 * Ring)).AddIcon(Avatar(avatar));
        return ring;
    }

    public static Picture Icon(Node parent, string name, Sprite sprite, float x, float y, float width, float height) =>
        parent.Child(name, x, y, width, height).AddIcon(sprite);

    public Picture Badge(Node parent, string name, int id, float x, float y, float width, float height) =>
        Icon(parent, name, BadgeSprite(id), x, y, width, height);

    /// <summary>A light gold bar that turns about its left end, at the middle of its height.</summary>
    public static Node Stroke(Node parent, string name, float x, float y, float width, float height, float degrees)
    {
        var bar = new Node(name, parent).PlaceFromTopLeft(x, y + height / 2, width, height);
        bar.Pivot = new Vector2(0, 0.5f);
        bar.Rotation = degrees;
        bar.AddFill(LightGold);
        return bar;
    }

    public static void Clear(Node parent) => NativeCommunityArt.Clear(parent);

    /// <summary>
    /// A date sent in round-trip form, as the day it was in the device's time zone, in the calendar of the language; "—" for one
    /// that cannot be shown. The server writes its instants in UTC, whose day is not the player's for hours of every day.
    /// </summary>
    public string Date(string? sent, TimeZoneInfo zone)
    {
        const int FirstShownYear = 623;
        if (!DateTimeOffset.TryParse(sent, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var instant)
            || instant.Year < FirstShownYear)
        {
            return AllianceTexts.NoDate.In(Locale);
        }

        var time = TimeZoneInfo.ConvertTime(instant, zone).DateTime;

        if (Locales.IsPersian(Locale))
        {
            return SolarHijriDate.Of(time) is { } date
                ? string.Create(CultureInfo.InvariantCulture, $"{date.Year}/{date.Month:00}/{date.Day:00}")
                : AllianceTexts.NoDate.In(Locale);
        }

        return time.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        art.Clear();
        assets.Dispose();
    }

    Label Sided(Label label, Alignment persian)
    {
        if (Locales.Reading(persian, Locales.English) != persian)
        {
            sided.Add((label, persian));
            Align(label, persian);
        }

        return label;
    }

    void Align(Label label, Alignment persian) => label.AlignFor(persian, Locale);
}

/// <summary>A rounded button with a caption: its fill and caption change colour with its state.</summary>
sealed record AllianceControl(Node Node, Picture Fill, Button Button, Label Caption)
{
    public void Paint(Color fill, Color caption)
    {
        Fill.Color = fill;
        Caption.Color = caption;
    }

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    public void SetCaption(string? text) => Caption.SetText(text);
}
