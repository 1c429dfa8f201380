namespace Zelk.Platform;

/// <summary>
/// A call to one of the phone's classes that the client can do without: a missing class or any failure gives the fallback.
/// </summary>
public static class PhoneCall
{
    public static TResult Ask<TClass, TResult>(TResult fallback, Func<TClass, TResult> call)
        where TClass : class => Ask(fallback, call, static (TClass target, Func<TClass, TResult> ask) => ask(target));

    /// <summary>The form for a call that is made all the time: with its argument passed along, it allocates nothing.</summary>
    public static TResult Ask<TClass, TArgument, TResult>(TResult fallback, TArgument argument, Func<TClass, TArgument, TResult> call)
        where TClass : class
    {
        try
        {
            return Engine.Current.Services.Find<TClass>() is { } target ? call(target, argument) : fallback;
        }
        catch (Exception)
        {
            return fallback;
        }
    }

    public static void Tell<TClass>(Action<TClass> call)
        where TClass : class => Ask(fallback: false, (TClass target) =>
        {
            call(target);
            return true;
        });
}
