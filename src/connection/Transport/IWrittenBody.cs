using System.Text.Json;

namespace Zelk.Connection;

/// <summary>
/// A request's JSON object that its sender writes straight into the transport's storage, for a request that goes out again and
/// again. It is written while the request is sent, before the call that sends it returns, so its sender may change it then.
/// </summary>
public interface IWrittenBody
{
    /// <summary>Writes one whole object, as <see cref="LabJson.Write"/> would write it.</summary>
    void Write(Utf8JsonWriter json);
}
