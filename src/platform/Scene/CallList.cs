using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Zelk.Platform;

/// <summary>
/// The components that want any of the engine-wide callbacks, in calling order. Thousands of plain graphics stay out of it.
/// </summary>
sealed class CallList
{
    static readonly string[] EngineWideCallbacks =
        ["OnStarted", "OnUpdate", "OnLateUpdate", "OnBeforeRender", "OnPauseChanged", "OnFocusChanged"];

    readonly Dictionary<Type, bool> listens = [];
    readonly List<Component> components = [];
    readonly List<Component> newcomers = [];

    public void Offer(Component component)
    {
        var type = component.GetType();
        if (!listens.TryGetValue(type, out var wanted))
        {
            listens[type] = wanted = OverridesAny(type);
        }

        if (wanted)
        {
            newcomers.Add(component);
        }
    }

    /// <summary>Calls every active component. One that is attached meanwhile joins in with the next phase.</summary>
    public void Call(Callback callback)
    {
        components.RemoveAll(static component => component.IsDestroyed);
        foreach (var newcomer in newcomers)
        {
            Insert(newcomer);
        }

        newcomers.Clear();
        for (var i = 0; i < components.Count; i++)
        {
            components[i].CallIfActive(callback);
        }
    }

    // A component asks for the methods of its kinds to be kept (see Component), so this finds them in a native build too.
    static bool OverridesAny([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type) => EngineWideCallbacks.Any(name =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType != typeof(Component));

    void Insert(Component newcomer)
    {
        var index = components.Count;
        while (index > 0 && components[index - 1].CallOrder > newcomer.CallOrder)
        {
            index--;
        }

        components.Insert(index, newcomer);
    }
}
