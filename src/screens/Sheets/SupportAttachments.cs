using Zelk.Features.Profile;

namespace Zelk.Screens;

/// <summary>Builds the support sheet into the menu.</summary>
public static class SupportAttachments
{
    public static void AttachSupport(this NativeAppView view, NativeSupportView support)
    {
        ArgumentNullException.ThrowIfNull(support);
        support.Build(view.Safe, view.Assets.Font);
    }
}
