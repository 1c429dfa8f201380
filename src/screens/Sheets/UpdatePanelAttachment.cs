using Zelk.App.State;

namespace Zelk.Screens;

/// <summary>Builds the update panel into the menu.</summary>
public static class UpdatePanelAttachment
{
    public static void AttachAndroidUpdate(this NativeAppView view, NativeAndroidUpdateView update) =>
        update.Build(view.Safe, view.Assets.Font);
}
