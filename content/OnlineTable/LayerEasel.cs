using System.Text.Json.Nodes;
using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>Paints the online table's layers for one language.</summary>
sealed class LayerEasel(ManifestLayers layers, string locale)
{
    public const string SharedVariant = "shared";

    public string Locale => locale;

    public string this[Phrase words] => words.In(locale);

    /// <summary>A box that is described from left to right, on the side where this language has it.</summary>
    public Box Side(Box box) => Locales.IsPersian(locale) ? box.MirroredIn(TableGeometry.Canvas) : box;

    /// <summary>A layer that looks the same in every language.</summary>
    public JsonObject Shared(string id, Box content, float margin, Action<SKCanvas, Box> draw) =>
        layers.Paint(SharedVariant, id, content, margin, draw);

    /// <summary>A layer with words in it.</summary>
    public JsonObject Worded(string id, Box content, float margin, Action<SKCanvas, Box> draw) => layers.Paint(locale, id, content, margin, draw);

    /// <summary>The dimming behind a panel: a few pixels, stretched far enough to cover a window of any shape.</summary>
    public JsonObject Veil(string id, float opacity = 0.68f)
    {
        var layer = Shared(id, Box.Sized(4, 4), margin: 0, (canvas, box) => canvas.Fill(box, Palette.Night.Alpha(opacity)));
        var everywhere = TableGeometry.Canvas.Scaled(10);
        (layer["x"], layer["y"], layer["width"], layer["height"]) = (everywhere.X, everywhere.Y, everywhere.Width, everywhere.Height);
        layer["content"] = ManifestLayers.Rect(everywhere);
        return layer;
    }

    public JsonObject Panel(string id, Box box) => Shared(id, box, margin: 22, (canvas, _) => DrawPanel(canvas, box));

    public JsonObject Close(string id, Box box) => Shared(id, box, margin: 1, (canvas, place) => canvas.RoundButton(place, Icon.Close));

    public static void DrawPanel(SKCanvas canvas, Box box, Tone? tone = null)
    {
        canvas.Shadow(Shapes.Rounded(box.Inset(3), 20), blur: 7, drop: 5, opacity: 0.7f);
        canvas.Panel(box, tone);
    }
}
