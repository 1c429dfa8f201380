using Zelk.Platform;

namespace Zelk.Connection;

/// <summary>The device's admission vault, as the two functions that <see cref="NativeAdmissionRecovery"/> is built with.</summary>
public static class NativeAdmissionPlatform
{
    static ILabAdmissionVault Vault =>
        Engine.Current.Services.Find<ILabAdmissionVault>() ?? throw new InvalidOperationException(AdmissionErrors.StorageUnavailable);

    public static string? Read(string binding) => Vault.Read(binding);

    public static void Write(string binding, string raw) => Vault.Write(binding, raw);
}
