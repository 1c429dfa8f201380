using Zelk.Platform;

namespace Zelk.App.State;

/// <summary>The phone's class that keeps the accepted control document, shows its notification and opens the store.</summary>
public interface ILabAndroidControl
{
    /// <summary>The installed version code.</summary>
    int Version();

    /// <summary>The server instance whose document was accepted last.</summary>
    string? LastInstance();

    string? Cached(string instance);

    void Initialize(string instance);

    /// <summary>Opens the hand-over of one fetched document and gives its token.</summary>
    long BeginRead(string instance);

    void Accept(string instance, string raw, long token);

    /// <summary>0 while pending, 1 or more once accepted, negative when refused.</summary>
    int ReadResult(string instance, long token);

    void ReleaseRead(string instance, long token);

    void RequestPermission();

    /// <summary>The target of a tapped notification, once.</summary>
    string? TakeTarget(string instance);

    bool OpenUpdate();
}

/// <summary>
/// The calls to <see cref="ILabAndroidControl"/>. Without the class the version is 0, which switches the whole control off.
/// </summary>
public static class NativeAndroidControlBridge
{
    public static int Version => Call(fallback: 0, control => control.Version());

    public static string? LastInstance() => Call(fallback: null, control => control.LastInstance());

    public static string? Cached(string instance) => Call(fallback: null, control => control.Cached(instance));

    public static void Initialize(string instance) => Run(control => control.Initialize(instance));

    public static long BeginRead(string instance) => Call(fallback: 0, control => control.BeginRead(instance));

    public static void Accept(string instance, string raw, long token) => Run(control => control.Accept(instance, raw, token));

    public static int ReadResult(string instance, long token) => Call(fallback: -1, control => control.ReadResult(instance, token));

    public static void ReleaseRead(string instance, long token) => Run(control => control.ReleaseRead(instance, token));

    public static void RequestPermission() => Run(control => control.RequestPermission());

    public static string? TakeTarget(string instance) =>
        PhoneCall.Ask(fallback: null, instance, static (ILabAndroidControl control, string id) => control.TakeTarget(id));

    public static bool OpenUpdate() => Call(fallback: false, control => control.OpenUpdate());

    static T Call<T>(T fallback, Func<ILabAndroidControl, T> call) => PhoneCall.Ask(fallback, call);

    static void Run(Action<ILabAndroidControl> call) => PhoneCall.Tell(call);
}
