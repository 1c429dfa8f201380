using System.Globalization;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The surfaces, labels and number forms that the Cup sheet is drawn with, in its present language.</summary>
sealed class CupKit(Font font) : IDisposable
{
    public const float PanelX = 2;
    public const float PanelWidth = 366;

    static readonly TimeSpan TehranOffset = TimeSpan.FromMinutes(210);
    static readonly Color Shade = new(0.72f, 0.72f, 0.76f);

    readonly NativeAppAssets assets = new();

    public string Locale { get; set; } = Locales.Persian;

    public static string Date(DateTimeOffset instant) =>
        instant.ToOffset(TehranOffset).ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);

    public string T(Phrase phrase) => phrase.In(Locales.OrEnglish(Locale));

    public string Number(long value) => LocalNumber.Grouped(Locale, value);

    public string Signed(long value) => value > 0 ? $"+{Number(value)}" : Number(value);

    /// <summary>A number with the word for what it counts.</summary>
    public string Amount(long value, CountedWord unit) => unit.After(Locales.OrEnglish(Locale), value);

    /// <summary>Makes the node a rounded plate, lit from above.</summary>
    public Node Surface(Node node, Color fill, Color? border = null)
    {
        node.AddSurface(assets.Rounded(), fill, border);
        node.Add(new VerticalGradient { Bottom = Shade });
        return node;
    }

    /// <summary>One of the plates that the page is a column of.</summary>
    public Node Panel(Node page, string name, float y, float height, Color fill, Color? border = null) =>
        Surface(page.Child(name, PanelX, y, PanelWidth, height), fill, border ?? CupColors.Gold);

    public Label Label(Node node, string text, int size, Color color, Alignment alignment = Alignment.MiddleCenter) =>
        node.AddLabel(new LabelStyle(font, size, color, alignment), text);

    /// <returns>The button's caption.</returns>
    public Label Button(Node node, string caption, Color fill, Color ink, Action action, int size = 12)
    {
        Surface(node, fill).AddButton(action);
        return Label(node.Child("Label", new Insets(Left: 2, Bottom: 0, Right: 2, Top: 0)), caption, size, ink);
    }

    public void Icon(Node node, string path) =>
        node.AddIcon(assets.FindSource(path) ?? throw new InvalidOperationException($"First-party Cup art missing: {path}"));

    /// <summary>Stretches one of the sheet's drawn ornaments over the whole node; it does not take touches.</summary>
    public void Ornament(Node node, string path) =>
        node.AddPicture(assets.FindSource(path) ?? throw new InvalidOperationException($"First-party Cup art missing: {path}"));

    public void Avatar(Node node, int index)
    {
        node.AddSurface(assets.Rounded(), Color.White);
        node.Add(new ShapeMask { ShowsGraphic = false });
        Icon(node.Child("Portrait"), $"Table/OnlineReference/avatar-{index}");
    }

    public void Dispose() => assets.Dispose();
}
