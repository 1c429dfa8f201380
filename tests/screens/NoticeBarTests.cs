/*
 * Shows long notices one after another in three languages and checks that none is cut off. The
 * last one must still be there after 2.4 seconds and be gone 0.4 seconds later, without any tap.
 */
using Zelk.Dev;
using Zelk.Platform;

namespace Zelk.Tests.Screens;

public sealed class NoticeBarTests
{
    static readonly string[] LongNotices = ["ACTIVE_GAME_EXISTS", "LOCAL_SESSION_INVALID", "payment-unavailable", "network-error"];

    [Theory]
    [InlineData("fa")]
    [InlineData("en")]
    [InlineData("ru")]
    public void A_long_notice_is_shown_whole_and_goes_away_by_itself(string locale)
    {
        using var world = new World();
        var player = world.SignedInPlayer(locale: locale);

        Assert.All(LongNotices, key =>
        {
            player.Root.View.Notice(key);
            Assert.False(player.Shown<Label>("Notice/Status").IsCutOff);
        });

        Assert.True(player.Wait(2.4).Sees("Notice"));
        Assert.False(player.Wait(0.4).Sees("Notice"));
    }
}
