using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>Ends text editing, and so closes the soft keyboard, when the empty background that it sits on is pressed.</summary>
public sealed class NativeKeyboardDismiss : Component, IPressHandler
{
    public static void Dismiss() => Engine.Current.Pointer.Select(null);

    public void OnPressed(PointerEvent touch) => Dismiss();
}
