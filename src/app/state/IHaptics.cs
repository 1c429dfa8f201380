namespace Zelk.App.State;

/// <summary>The device's haptic feedback. A desktop has none.</summary>
public interface IHaptics
{
    void LongPress();

    void KeyTap();
}
