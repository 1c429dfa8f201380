/*
 * Builds the community views into the safe area of the menu. Each is constructed by the caller and
 * handed over once it is to be attached; the social sheets alone also follow the layout's width.
 */
using Zelk.Features.Community;

namespace Zelk.Screens;

/// <summary>Builds the friends sheets, the public chat and its warning into the menu.</summary>
public static class CommunityAttachments
{
    public static void AttachSocial(this NativeAppView view, NativeSocialView social)
    {
        ArgumentNullException.ThrowIfNull(social);
        social.Build(view.Safe, view.Assets.Font);
        view.FollowLayoutWidth(social.SetReferenceWidth);
    }

    public static void AttachAlliance(this NativeAppView view, NativeAllianceView alliance)
    {
        ArgumentNullException.ThrowIfNull(alliance);
        alliance.Build(view.Safe, view.Assets.Font);
    }

    public static void AttachChat(this NativeAppView view, NativeChatView chat)
    {
        ArgumentNullException.ThrowIfNull(chat);
        chat.Build(view.Safe, view.Assets.Font);
    }

    /// <summary>
    /// The warning receives the whole asset set, where the other views here receive just the font.
    /// </summary>
    public static void AttachWarning(this NativeAppView view, NativePublicWarningView warning) => warning.Build(view.Safe, view.Assets);
}
