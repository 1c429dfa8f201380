namespace Zelk.UiToolkit;

/// <summary>The sounds with which controls answer a tap.</summary>
public enum NativeUiClickCue
{
    None,
    Select,
    Important,
    Back,
    Toggle,
    PopupOpen,
    PopupClose,
}
