using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zelk.Platform;

namespace Zelk.OnlineTableView;

/// <summary>Maps the artwork's files to their records.</summary>
static class ArtworkJson
{
    /// <summary>None when the text is malformed or lacks a member that the record requires.</summary>
    public static T? Parse<T>(TextResource file, JsonTypeInfo<T> format)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(file.Text, format);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>
/// The mapping of each artwork file, made when the program is built: camel-case names, and neither a null nor a missing
/// member where the record requires one.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(OnlineArtworkManifest))]
[JsonSerializable(typeof(PlayerActionsArtwork))]
[JsonSerializable(typeof(LeaveArtwork))]
sealed partial class ArtworkFormats : JsonSerializerContext;
