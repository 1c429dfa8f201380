namespace Zelk.Connection;

/// <summary>The one game server that this run talks to. Both values are part of the key of every stored record.</summary>
public sealed record ServerAddress
{
    /// <exception cref="ArgumentException">With a message for the person who gave the values.</exception>
    public ServerAddress(string origin, string instanceId)
    {
        if (!Uri.TryCreate(origin, UriKind.Absolute, out var uri)
            || uri is not { Scheme: "https", UserInfo: "", PathAndQuery: "/", Fragment: "" })
        {
            throw new ArgumentException("The server address must be https://HOST or https://HOST:PORT.");
        }

        if (!Uuid.IsLowerCase(instanceId) || Uuid.IsZero(instanceId))
        {
            throw new ArgumentException("The server instance id must be a GUID in lower case, with hyphens.");
        }

        Origin = uri.GetLeftPart(UriPartial.Authority);
        InstanceId = instanceId;
    }

    /// <summary>Scheme, host and port, with no trailing slash.</summary>
    public string Origin { get; }

    public string InstanceId { get; }
}
