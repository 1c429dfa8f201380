namespace Zelk.Platform;

/// <summary>A control that is clicked. It takes the touches of its node's graphic and of those below it.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>Forgets every listener, for a button that is reused with a new meaning.</summary>
    public void ClearListeners() => Clicked = null;

    public override void OnClicked(PointerEvent touch)
    {
        if (IsUsable)
        {
            Clicked?.Invoke();
        }
    }
}
