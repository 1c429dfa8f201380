namespace Zelk.Platform;

/// <summary>What a control multiplies its graphic by in each state.</summary>
public sealed record ControlTints(Color Normal, Color Pressed, Color Disabled)
{
    public static ControlTints Default { get; } = new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>Something that the player presses and that can be selected or locked.</summary>
public abstract class Control : Component, IPressHandler, ISelectionHandler
{
    bool interactable = true;
    bool isPressed;
    ControlTints? tints = ControlTints.Default;
    Graphic? target;

    public bool Interactable { get => interactable; set => SetVisual(ref interactable, value); }

    /// <summary>Whether it is active and neither it nor a group above it is locked.</summary>
    public bool IsUsable => IsActive && interactable && Group.InteractableAt(Node);

    /// <summary>None means no visual transition.</summary>
    public ControlTints? Tints { get => tints; set => SetVisual(ref tints, value); }

    /// <summary>The graphic that shows the state; at first the one that its node had when the control was created.</summary>
    public Graphic? Target
    {
        get => target;
        set
        {
            target?.TintedBy = null;
            SetVisual(ref target, value);
            target?.TintedBy = this;
        }
    }

    public bool CanBeSelected => IsUsable;

    internal Color Tint => tints is null || !IsActive ? Color.White : !IsUsable ? tints.Disabled : isPressed ? tints.Pressed : tints.Normal;

    public virtual void OnPressed(PointerEvent touch) => SetVisual(ref isPressed, true);

    public virtual void OnReleased(PointerEvent touch) => SetVisual(ref isPressed, false);

    public virtual void OnPointerLeft(PointerEvent touch) => SetVisual(ref isPressed, false);

    public virtual void OnClicked(PointerEvent touch)
    {
    }

    public virtual void OnSelected()
    {
    }

    public virtual void OnDeselected(PointerEvent? cause)
    {
    }

    private protected override void OnActivityChanged()
    {
        isPressed = false;
        Target ??= Node.Graphic;
        Engine.RequestDraw();
    }
}
