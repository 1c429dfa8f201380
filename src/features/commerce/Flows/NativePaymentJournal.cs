using Zelk.Platform;

namespace Zelk.Features.Commerce;

/// <summary>The phone's vault of the purchase journals.</summary>
public interface ILabPaymentVault : IRecordVault;

/// <summary>The payment vault, as the two blocking functions that a <see cref="NativePaymentFlow"/> is built with.</summary>
public static class NativePaymentJournal
{
    static ILabPaymentVault Vault =>
        Engine.Current.Services.Find<ILabPaymentVault>() ?? throw new InvalidOperationException("Payment worker unavailable");

    public static string? Read(string binding) => Vault.Read(binding);

    public static void Write(string binding, string raw) => Vault.Write(binding, raw);
}
