namespace Zelk.Platform;

/// <summary>A control that is clicked. It takes the touches of its node's graphic and of those below it.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    public override void OnClicked(PointerEvent touch)
    {
        if (IsUsable)
        {
            Clicked?.Invoke();
        }
    }
}
