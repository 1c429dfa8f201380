using System.Text.Json;
using Zelk.Platform;

namespace Zelk.OnlineTableView;

/// <summary>Maps the artwork's files to their records.</summary>
static class ArtworkJson
{
    static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>None when the text is malformed or lacks a member that the record requires.</summary>
    public static T? Parse<T>(TextResource file)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(file.Text, Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
