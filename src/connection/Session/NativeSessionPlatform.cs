/*
 * Stacks the session store in three layers: a queue that orders the calls, a vault that checks
 * records against the engine's clock, and an adapter that forwards to the device service.
 */
using Zelk.Platform;

namespace Zelk.Connection;

/// <summary>Builds the session store over the device's vault.</summary>
public static class NativeSessionPlatform
{
    public static NativeSessionQueue Create()
    {
        var engine = Engine.Current;
        return new NativeSessionQueue(new NativeSessionVault(new AndroidSessionStorage(engine.Services), () => engine.Clock.UtcNow));
    }

    sealed class AndroidSessionStorage(Services device) : INativeSessionStorage
    {
        /// <summary>
        /// Looked up at each call, so a missing service does not fail Create: the throw lands in
        /// the vault's UseStorage and shows as VaultStatus.Unavailable.
        /// </summary>
        ILabSessionVault Vault => device.Find<ILabSessionVault>() ?? throw new InvalidOperationException("Session worker unavailable");

        public string? Read(string binding) => Vault.Read(binding);

        public void Write(string binding, string payload) => Vault.Write(binding, payload);

        public void Clear() => Vault.Clear();
    }
}
