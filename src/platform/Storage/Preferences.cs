using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelk.Platform;

/// <summary>The small key/value store for device settings. Changes stay in memory until <see cref="Save"/>.</summary>
public sealed class Preferences(IDisk disk)
{
    const string FileName = "preferences.json";

    Dictionary<string, JsonElement>? values;

    Dictionary<string, JsonElement> Values => values ??= Load();

    public bool Has(string key) => Values.ContainsKey(key);

    public int GetInteger(string key, int fallback = 0) =>
        Values.GetValueOrDefault(key) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var number) ? number : fallback;

    public string GetText(string key, string fallback = "") =>
        Values.GetValueOrDefault(key) is { ValueKind: JsonValueKind.String } value ? value.ToString() : fallback;

    public void SetInteger(string key, int value) => Values[key] = JsonSerializer.SerializeToElement(value, PreferencesJson.Default.Int32);

    public void SetText(string key, string value) => Values[key] = JsonSerializer.SerializeToElement(value, PreferencesJson.Default.String);

    public void Remove(string key) => Values.Remove(key);

    /// <summary>Writes every value to the disk; false when the disk fails, in which case they hold for this run only.</summary>
    public bool Save()
    {
        try
        {
            disk.WriteAtomic(FileName, JsonSerializer.SerializeToUtf8Bytes(Values, PreferencesJson.Default.DictionaryStringJsonElement));
            return true;
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            return false;
        }
    }

    // Every setting has a default, so a file that cannot be read must not keep the client from starting.
    Dictionary<string, JsonElement> Load()
    {
        try
        {
            return JsonSerializer.Deserialize(disk.ReadText(FileName) ?? "{}", PreferencesJson.Default.DictionaryStringJsonElement) ?? [];
        }
        catch (Exception error) when (error is JsonException || error.IsDiskFailure())
        {
            return [];
        }
    }
}

/// <summary>The file's mapping, made when the program is built: the default settings, so the file reads as it always has.</summary>
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(string))]
sealed partial class PreferencesJson : JsonSerializerContext;
