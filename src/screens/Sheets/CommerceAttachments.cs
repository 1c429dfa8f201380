/*
 * Builds the store and VIP sheets into the view's safe area with its font, and the store's two
 * icons, then has each follow the layout's width.
 */
using Zelk.Features.Commerce;

namespace Zelk.Screens;

/// <summary>Builds the store and the VIP sheet into the menu.</summary>
public static class CommerceAttachments
{
    public static void AttachStore(this NativeAppView view, NativeStoreView store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.Build(view.Safe, view.Assets.Font, view.Assets.Load("coin-icon"), view.Assets.Load("ticket"));
        // Hooked up after Build, so that a width reaches a sheet that already has its contents.
        view.FollowLayoutWidth(store.SetReferenceWidth);
    }

    public static void AttachVip(this NativeAppView view, NativeVipView vip)
    {
        ArgumentNullException.ThrowIfNull(vip);
        vip.Build(view.Safe, view.Assets.Font);
        view.FollowLayoutWidth(vip.SetReferenceWidth);
    }
}
