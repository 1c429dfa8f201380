using System.Text.Json;

namespace Zelk.UiToolkit;

/// <summary>
/// A slot layout document, or a section inside one: a size, named boxes, and further sections such as the states of a
/// sheet or the template of a row. A member that is missing or of the wrong type fails with its full path.
/// </summary>
public sealed class SlotSection
{
    readonly JsonElement members;
    readonly string path;

    SlotSection(JsonElement members, string path)
    {
        this.members = members;
        this.path = path;
    }

    public float Width => Number("width");

    public float Height => Number("height");

    /// <summary>The box of a slot.</summary>
    public SlotBox this[string slot] => Section("slots").Box(slot);

    /// <param name="json">The document.</param>
    /// <param name="name">What error messages call it.</param>
    public static SlotSection Parse(string json, string name)
    {
        var root = JsonElement.Parse(json);
        return root.ValueKind == JsonValueKind.Object ? new SlotSection(root, name) : throw new JsonException($"{name} is not an object");
    }

    /// <summary>The box of a slot that not every layout has.</summary>
    public SlotBox? Find(string slot) => Has("slots") && Section("slots").Has(slot) ? this[slot] : null;

    /// <summary>The whole section as a box at a place, as when a row is drawn from its template.</summary>
    public SlotBox At(float x, float y) => new(x, y, Width, Height);

    public bool Has(string member) => members.TryGetProperty(member, out _);

    public SlotSection Section(string member) => new(Member(member, JsonValueKind.Object), $"{path}.{member}");

    public IReadOnlyList<SlotSection> List(string member) =>
    [
        .. Member(member, JsonValueKind.Array).EnumerateArray().Select((item, index) => item.ValueKind == JsonValueKind.Object
            ? new SlotSection(item, $"{path}.{member}[{index}]")
            : throw Unreadable($"{member}[{index}]", JsonValueKind.Object)),
    ];

    /// <summary>A box that stands beside the slots instead of among them.</summary>
    public SlotBox Box(string member)
    {
        var box = Section(member);
        return new SlotBox(box.Number("x"), box.Number("y"), box.Width, box.Height, box.Has("fontSize") ? box.Number("fontSize") : null);
    }

    public float Number(string member) => Member(member, JsonValueKind.Number).GetSingle();

    public string Text(string member) => Member(member, JsonValueKind.String).ToString();

    JsonElement Member(string member, JsonValueKind kind) =>
        members.TryGetProperty(member, out var value) && value.ValueKind == kind ? value : throw Unreadable(member, kind);

    JsonException Unreadable(string member, JsonValueKind kind) => new($"{path}.{member} is missing or not of type {kind}");
}
