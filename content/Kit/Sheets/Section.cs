using System.Text.Json.Nodes;
using SkiaSharp;

namespace Zelk.Content;

/// <summary>A part of a slot document: a size, named slots, and further sections. Its boxes are given left to right.</summary>
public sealed class Section
{
    readonly Sheet sheet;
    readonly JsonObject members;
    readonly JsonObject slots = [];

    internal Section(Sheet sheet, JsonObject members)
    {
        this.sheet = sheet;
        this.members = members;
    }

    /// <summary>The whole section, from its own top-left corner.</summary>
    public Box Bounds { get; private set; }

    /// <summary>A named section inside this one: a state of the sheet, or a template such as a row.</summary>
    public Section Child(string name, float width, float height) => Group(name).Resize(width, height);

    /// <summary>A named object that only holds further sections.</summary>
    public Section Group(string name)
    {
        var group = new JsonObject();
        Set(name, group);
        return new Section(sheet, group);
    }

    /// <summary>Any other member that the sheet reads.</summary>
    public void Set(string name, JsonNode? value) => AddOnce(members, name, value);

    /// <summary>Gives the section its height once everything in it is placed.</summary>
    public void EndAt(float height) => Resize(Bounds.Width, height);

    /// <summary>Names a box for the client, and hands it back for painting.</summary>
    public Box Slot(string name, Box box, float? fontSize = null)
    {
        if (Bounds.Width <= 0 || box.Width <= 0 || box.Height <= 0)
        {
            throw new ContentException($"{sheet.PathOf("")}: the slot \"{name}\" or its section has no size");
        }

        var slot = Describe(box);
        if (fontSize is { } size)
        {
            slot["fontSize"] = size;
        }

        AddOnce(slots, name, slot);
        return box;
    }

    /// <summary>A slot together with the picture that the client shows in it.</summary>
    public Box Art(string slot, string key, Box box, Action<SKCanvas, Box> draw)
    {
        sheet.Picture(key, box, canvas => draw(canvas, box));
        return Slot(slot, box);
    }

    /// <summary>The picture of the whole section.</summary>
    public void Background(string key, Action<SKCanvas, Box> draw)
    {
        var bounds = Bounds;
        sheet.Picture(key, bounds, canvas => draw(canvas, bounds));
    }

    /// <summary>
    /// Turns a box of the description into its place on the screen, and the other way round. Pass a box through it when the
    /// client puts something at one place in every language.
    /// </summary>
    public Box Unmirrored(Box box) => sheet.IsMirrored ? box.MirroredIn(Bounds) : box;

    /// <summary>A box as the client reads it, for documents that list their boxes elsewhere than among the slots.</summary>
    public JsonObject Describe(Box box)
    {
        var placed = Unmirrored(box);
        return new JsonObject
        {
            ["x"] = Tidy(placed.X),
            ["y"] = Tidy(placed.Y),
            ["width"] = Tidy(placed.Width),
            ["height"] = Tidy(placed.Height),
        };
    }

    internal Section Resize(float width, float height)
    {
        Bounds = Box.Sized(width, height);
        members["width"] = Tidy(width);
        members["height"] = Tidy(height);
        members.TryAdd("slots", slots);
        return this;
    }

    static double Tidy(float value) => Math.Round(value, digits: 2);

    void AddOnce(JsonObject target, string name, JsonNode? value)
    {
        if (!target.TryAdd(name, value))
        {
            throw new ContentException($"{sheet.PathOf("")}: \"{name}\" is described twice");
        }
    }
}
