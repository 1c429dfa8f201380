using System.Diagnostics.CodeAnalysis;

namespace Zelk.Platform;

/// <summary>
/// A behaviour attached to a node. Its callbacks come in this order: created (once, as soon as its node is active), enabled,
/// started (once, before its first update), then every frame update, late update and before-render; at the end disabled and
/// destroyed. An error in a callback is logged and stops nothing else.
/// </summary>
// The engine asks each kind of component which callbacks it overrides (see CallList), so a native build keeps their methods.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    Node? node;
    bool enabled = true;
    bool created;
    bool started;
    bool ownsTasks;
    bool missedResize;

    public Node Node => node ?? throw new InvalidOperationException($"The {GetType().Name} is not attached to a node yet.");

    public Engine Engine => Node.Engine;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncActivity();
        }
    }

    /// <summary>Whether it is enabled and its node is active in the scene.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Components with a lower number are called first in each phase of a frame; equal ones in the order of attachment.</summary>
    protected internal virtual int CallOrder => 0;

    /// <summary>
    /// Starts a resumable task, which runs at once up to its first wait. Its error is logged; it ends with this component.
    /// </summary>
    public RunningTask RunTask(Func<Resumable> body)
    {
        ownsTasks = true;
        Engine.MakeCurrent();
        return Engine.Tasks.Start(this, body);
    }

    /// <summary>
    /// Starts a resumable task like <see cref="RunTask"/> whose handle the caller does not want, so that a task started again and
    /// again, such as a request, leaves nothing behind.
    /// </summary>
    public void RunUnheldTask(Func<Resumable> body)
    {
        ownsTasks = true;
        Engine.MakeCurrent();
        Engine.Tasks.StartUnheld(this, body);
    }

    /// <summary>Abandons every task that this component started.</summary>
    public void StopTasks()
    {
        if (ownsTasks)
        {
            Engine.Tasks.AbandonAllOf(this);
        }
    }

    /// <summary>Ends this component now and takes it off its node.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        SyncActivity();
        StopTasks();
        if (created)
        {
            Call(Callback.Destroyed);
        }

        Node.Forget(this);
    }

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStarted()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>The last chance to move things in a frame. It is called whether or not the frame is then drawn.</summary>
    protected virtual void OnBeforeRender()
    {
    }

    /// <summary>
    /// The node's rectangle has a new size, be it only because its parent's has. An inactive component is told when it wakes.
    /// </summary>
    protected virtual void OnSizeChanged()
    {
    }

    protected virtual void OnPauseChanged(bool paused)
    {
    }

    protected virtual void OnFocusChanged(bool focused)
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Stores a value that shows on screen and, when it is new, asks for the frame to be drawn.</summary>
    protected bool SetVisual<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        if (IsActive)
        {
            Engine.RequestDraw();
        }

        return true;
    }

    /// <summary>Lets the engine's own components join and leave its lists without taking the callbacks from their subclasses.</summary>
    private protected virtual void OnActivityChanged()
    {
    }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
        {
            throw new InvalidOperationException($"The {GetType().Name} is already attached to \"{node.Name}\".");
        }

        node = owner;
    }

    internal void SyncActivity()
    {
        if (node is null)
        {
            return;
        }

        if (!created && !IsDestroyed && node.ActiveInScene)
        {
            created = true;
            Call(Callback.Created);
        }

        var active = enabled && !IsDestroyed && node.ActiveInScene;
        if (active != IsActive)
        {
            IsActive = active;
            OnActivityChanged();
            Call(active ? Callback.Enabled : Callback.Disabled);
            if (missedResize)
            {
                NotifySizeChanged();
            }
        }
    }

    internal void NotifySizeChanged()
    {
        missedResize = !IsActive;
        CallIfActive(Callback.SizeChanged);
    }

    internal void CallIfActive(Callback callback)
    {
        if (IsActive && !started && callback is Callback.Update or Callback.LateUpdate)
        {
            started = true;
            Call(Callback.Started);
        }

        if (IsActive)
        {
            Call(callback);
        }
    }

    void Call(Callback callback)
    {
        try
        {
            Dispatch(callback);
        }
        catch (Exception error)
        {
            Engine.Log.Error(error);
        }
    }

    void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Created: OnCreated(); break;
            case Callback.Enabled: OnEnabled(); break;
            case Callback.Started: OnStarted(); break;
            case Callback.Update: OnUpdate(); break;
            case Callback.LateUpdate: OnLateUpdate(); break;
            case Callback.BeforeRender: OnBeforeRender(); break;
            case Callback.SizeChanged: OnSizeChanged(); break;
            case Callback.PauseChanged: OnPauseChanged(Engine.Paused); break;
            case Callback.FocusChanged: OnFocusChanged(Engine.Focused); break;
            case Callback.Disabled: OnDisabled(); break;
            case Callback.Destroyed: OnDestroyed(); break;
        }
    }
}

enum Callback
{
    Created,
    Enabled,
    Started,
    Update,
    LateUpdate,
    BeforeRender,
    SizeChanged,
    PauseChanged,
    FocusChanged,
    Disabled,
    Destroyed,
}
