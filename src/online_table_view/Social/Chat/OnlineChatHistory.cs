using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Zelk.Connection;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The phrases that the player has sent lately, the latest first.</summary>
public sealed class OnlineChatHistory
{
    public const string StorageKey = "zelk-vanto.native-test.chat-recent.v1";
    public const string Recent = "recent";

    const int Capacity = 10;
    const int LongestStoredText = 8192;

    List<string> ids;

    /// <summary>Whatever is wrong with the stored text, the history is then merely shorter or empty.</summary>
    public OnlineChatHistory(string? serialized) =>
        ids = [.. ParseArray(serialized).Select(id => id.AsText()).OfType<string>().Where(id => id.Length > 0).Distinct().Take(Capacity)];

    public static string Text(JsonObject? item, string? locale) => item.FindObject("texts").FindText(Locales.OrPersian(locale)) ?? "";

    public void Record(string id)
    {
        if (id.Length > 0)
        {
            ids = [.. ids.Prepend(id).Distinct().Take(Capacity)];
        }
    }

    public string Serialize() => JsonSerializer.Serialize(ids, ChatHistoryJson.Default.ListString);

    /// <summary>The active presets of a category. Until a phrase has been sent, the first few stand in for the recent ones.</summary>
    public IReadOnlyList<JsonObject> Visible(JsonNode? catalogue, string category)
    {
        var active = (catalogue as JsonArray ?? []).OfType<JsonObject>().Where(preset => preset.IsTrue("active")).ToList();
        if (category != Recent)
        {
            return active.FindAll(preset => preset.FindText("category") == category);
        }

        var recent = ids.Select(id => active.Find(preset => preset.FindText("id") == id)).OfType<JsonObject>().ToList();
        return recent.Count > 0 ? recent : [.. active.Take(Capacity)];
    }

    static JsonArray ParseArray(string? text)
    {
        try
        {
            return text is { Length: > 0 and <= LongestStoredText } && JsonNode.Parse(text) is JsonArray array ? array : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}

/// <summary>The stored history's mapping, made when the program is built, with the default settings it has always been written with.</summary>
[JsonSerializable(typeof(List<string>))]
sealed partial class ChatHistoryJson : JsonSerializerContext;
