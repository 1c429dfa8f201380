using Zelk.Platform;

namespace Zelk.Connection;

/// <summary>Runs the session vault's calls off the main thread, one at a time and in the order in which they were asked for.</summary>
public sealed class NativeSessionQueue(NativeSessionVault vault)
{
    readonly NativeSessionVault vault = vault ?? throw new ArgumentNullException(nameof(vault));
    readonly SerialChain chain = new(Engine.Current.Pool);
    volatile string status = VaultStatus.Missing;

    /// <summary>The <see cref="VaultStatus"/> after the last finished job.</summary>
    public string Status => status;

    public Resumable<NativeSessionRecord?> Read(string? instance) => Wait.For(Schedule(() => vault.Read(instance)));

    public Resumable Write(NativeSessionRecord? value) => Wait.For(Schedule(() => vault.Write(value)));

    public Resumable Clear() => Wait.For(Schedule(vault.Clear));

    /// <summary>Clears the vault without anybody waiting for it.</summary>
    public void Forget() => Schedule(vault.Clear);

    /// <summary>Ends once every job asked for so far has finished.</summary>
    public Resumable Flush() => Wait.For(chain.Tail);

    Task<T?> Schedule<T>(Func<T> call) => chain.Append<T?>(() =>
    {
        try
        {
            var result = call();
            status = vault.Status;
            return result;
        }
        catch (Exception)
        {
            status = VaultStatus.Unavailable;
            return default;
        }
    });
}
