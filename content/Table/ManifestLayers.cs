using System.Text.Json.Nodes;
using SkiaSharp;

namespace Zelk.Content;

/// <summary>Paints the layers of table manifests under one resource folder. A picture that manifests share is painted once.</summary>
public sealed class ManifestLayers(ContentWriter output, string root)
{
    readonly HashSet<string> painted = [];

    /// <summary>Paints a layer in the table's coordinates and returns its entry for a manifest.</summary>
    /// <param name="variant">What the picture depends on, such as the theme. Layers of one variant and id share a picture.</param>
    /// <param name="margin">Room around <paramref name="content"/> for shadows and glows.</param>
    public JsonObject Paint(string variant, string id, Box content, float margin, Action<SKCanvas, Box> draw)
    {
        var resource = $"{root}/{variant}/{id}";
        var crop = content.Inset(-margin);
        if (painted.Add(resource))
        {
            output.Picture(resource, crop.Width, crop.Height, canvas =>
            {
                canvas.Translate(-crop.X, -crop.Y);
                draw(canvas, content);
            });
        }

        return new JsonObject
        {
            ["id"] = id,
            ["resource"] = resource,
            ["kind"] = "image",
            ["x"] = crop.X,
            ["y"] = crop.Y,
            ["width"] = crop.Width,
            ["height"] = crop.Height,
            ["content"] = Rect(content),
        };
    }

    /// <summary>A box as manifests write it.</summary>
    public static JsonObject Rect(Box box, float radius = 0) => new()
    {
        ["x"] = box.X,
        ["y"] = box.Y,
        ["width"] = box.Width,
        ["height"] = box.Height,
        ["radiusX"] = radius,
        ["radiusY"] = radius,
    };

    /// <summary>A rectangle that carries further members.</summary>
    public static JsonObject Rect(Box box, params (string Name, JsonNode Value)[] members)
    {
        var rect = Rect(box, radius: 0);
        foreach (var (name, value) in members)
        {
            rect[name] = value;
        }

        return rect;
    }
}
