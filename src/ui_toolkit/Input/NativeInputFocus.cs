using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>Notices that the text field it sits on has got the focus, so that a sheet can scroll the field into view.</summary>
public sealed class NativeInputFocus : Component, ISelectionHandler
{
    public Action? Selected { get; set; }

    /// <summary>It only listens: whether the node can be selected is for the field to say.</summary>
    public bool CanBeSelected => false;

    public void OnSelected() => Selected?.Invoke();
}
