namespace Zelk.Connection;

/// <summary>Where <see cref="NativeSessionVault"/> keeps its text. Failures are thrown.</summary>
public interface INativeSessionStorage
{
    string? Read(string binding);

    void Write(string binding, string payload);

    void Clear();
}

/// <summary>Holds one session for as long as the process runs.</summary>
public sealed class NativeMemorySessionStorage : INativeSessionStorage
{
    (string Binding, string Payload)? stored;

    public string? Read(string binding) => stored?.Binding == binding ? stored?.Payload : null;

    public void Write(string binding, string payload) => stored = (binding, payload);

    public void Clear() => stored = null;
}
