using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>A touch area of the offline table. One that draws itself has a background, which darkens while it is held.</summary>
sealed class UiButton(Rect bounds, Action activate, SpriteDrawer? background = null)
{
    const float HeldDarkening = 0.2f;

    readonly Color restColor = background?.Color ?? Color.Clear;

    public Rect Bounds => bounds;

    public void SetHeld(bool held) => background?.Color = Color.Mix(restColor, Color.Black, held ? HeldDarkening : 0);

    public void ActivateButton() => activate();
}
