namespace Zelk.UiToolkit;

/// <summary>What a control does to the screen.</summary>
public enum NativeUiClickTransition
{
    None,
    PageForward,
    PageBack,
    OverlayOpen,
    OverlayClose,
}
