namespace Zelk.Features.Commerce;

/// <summary>Who is paying, on which server, in which of the transport's sessions.</summary>
readonly record struct PaymentIdentity(string? User, string? Instance, int Generation);

/// <summary>When an automatic pass looks after unfinished purchases, and how far it may go.</summary>
public sealed class NativePaymentRecovery
{
    const double IntervalSeconds = 30;

    PaymentIdentity identity;
    double next;

    /// <summary>Only the player's own press may put a new charge before them, and not even that when it turned up an older one.</summary>
    public static bool MayStartCheckout(bool automatic, bool recoveredReceipt) => !automatic && !recoveredReceipt;

    /// <summary>True at once after any change of user, server or session, and otherwise once in 30 seconds.</summary>
    public bool Due(double now, string? user, string? instance, int generation, bool safe, bool busy)
    {
        var asking = new PaymentIdentity(user, instance, generation);
        if (!safe || busy || string.IsNullOrEmpty(user) || (asking == identity && now < next) || !NativePaymentPolicy.Id(instance))
        {
            return false;
        }

        identity = asking;
        next = now + IntervalSeconds;
        return true;
    }
}
