namespace Zelk.App.State;

/// <summary>Whether an update is required. Only the newest request may say so.</summary>
public sealed class NativeAndroidUpdateGate
{
    int request;

    public bool Required { get; private set; }

    public int BeginRequest() => ++request;

    public bool Apply(int ticket, bool required)
    {
        Required = ticket == request ? required : Required;
        return ticket == request;
    }

    public void Reset()
    {
        Required = false;
        request++;
    }

    /// <summary>The panel never interrupts a game, an account operation or a purchase.</summary>
    public bool CanShow(bool activeSession, bool operation, bool purchase) => Required && !activeSession && !operation && !purchase;
}
