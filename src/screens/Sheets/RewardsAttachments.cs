using Zelk.Features.Lobby;
using Zelk.Features.Rewards;

namespace Zelk.Screens;

/// <summary>Builds the rewards sheet, the daily gifts and the match offer into the menu.</summary>
public static class RewardsAttachments
{
    public static void AttachRewards(this NativeAppView view, NativeRewardsView rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        rewards.Build(view.Safe, view.Assets.Font);
        view.FollowLayoutWidth(rewards.SetReferenceWidth);
    }

    public static void AttachLoginReward(this NativeAppView view, NativeLoginRewardView reward) => reward.Build(view.Safe);

    public static void AttachMatchOffer(this NativeAppView view, NativeMatchOfferView offer) => offer.Build(view.Safe);
}
