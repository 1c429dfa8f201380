/*
 * Builds the profile, ranking and settings sheets into the menu's safe area with the menu's font.
 * Ranking and settings then follow the layout's width, hooked up after Build so that the width
 * reaches finished sheets; the profile sheet gets no width here.
 */
using Zelk.Features.Profile;

namespace Zelk.Screens;

/// <summary>Builds the sheets about the player's own account into the menu.</summary>
public static class ProfileAttachments
{
    public static void AttachProfile(this NativeAppView view, NativeProfileView profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        profile.Build(view.Safe, view.Assets.Font);
    }

    public static void AttachRanking(this NativeAppView view, NativeRankingView ranking)
    {
        ArgumentNullException.ThrowIfNull(ranking);
        ranking.Build(view.Safe, view.Assets.Font);
        view.FollowLayoutWidth(ranking.SetReferenceWidth);
    }

    public static void AttachSettings(this NativeAppView view, NativeSettingsView settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.Build(view.Safe, view.Assets.Font);
        view.FollowLayoutWidth(settings.SetReferenceWidth);
    }
}
