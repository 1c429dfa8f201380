using Zelk.Platform;

namespace Zelk.App.State;

/// <summary>The phone's class that hands over the sign-in of an older app.</summary>
public interface ILegacySessionBridge
{
    /// <summary>A ticket, 0 or more.</summary>
    int Begin();

    /// <summary>The answer as JSON, or none while it is pending.</summary>
    string? Take(int ticket);

    void Cancel(int ticket);
}

/// <summary>Asks the device for the older app's sign-in. Whatever goes wrong there comes back as "unavailable".</summary>
public static class NativeLegacySessionPlatform
{
    const double PatienceSeconds = 5;
    const string NoAnswer = """{"status":"unavailable"}""";

    public static async Resumable<NativeLegacySession> Read()
    {
        var clock = Engine.Current.Clock;
        var ticket = PhoneCall.Ask(fallback: -1, (ILegacySessionBridge bridge) => bridge.Begin());
        string? answer = null;
        if (ticket >= 0)
        {
            try
            {
                var deadline = clock.RealTime + PatienceSeconds;
                await Wait.Until(() => clock.RealTime >= deadline
                    || (answer = PhoneCall.Ask(NoAnswer, (ILegacySessionBridge bridge) => bridge.Take(ticket))) is not null);
            }
            finally
            {
                PhoneCall.Tell((ILegacySessionBridge bridge) => bridge.Cancel(ticket));
            }
        }

        return NativeLegacySession.Read(answer);
    }
}
