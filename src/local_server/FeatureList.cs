/*
 * Builds one instance of each listed feature around the same Backend, through which they share the
 * database, clock, dice and options. The list is written out by hand, so a new subclass of Feature
 * is not in the result until it is added here. Order counts when a feature is placed:
 * Routes.MapAll, for one, calls Map feature by feature. Calling Create again makes fresh
 * instances.
 */
namespace Zelk.LocalServer;

static class FeatureList
{
    /// <summary>Every feature of the server. Their hooks run in this order.</summary>
    public static Feature[] Create(Backend backend) =>
    [
        new Health(backend),
        new ControlDocument(backend),
        new SignIn(backend),
        new Bootstrap(backend),
        new Onboarding(backend),
        new Residents(backend),
        new Admissions(backend),
        new Store(backend),
        new Matches(backend),
        new MatchRoutes(backend),
        new Statistics(backend),
        new VideoBonus(backend),
        new RewardedVideos(backend),
        new DailyRewards(backend),
        new RewardCodes(backend),
        new LoginGifts(backend),
        new Matchmaking(backend),
        new PrivateTables(backend),
        new PrivateTableRoutes(backend),
        new TableGifts(backend),
        new TableChat(backend),
        new PlayerCodes(backend),
        new Friends(backend),
        new Moderation(backend),
        new SupportDesk(backend),
        new Referrals(backend),
        new PublicChat(backend),
        new ChatWarnings(backend),
        new ResidentChatter(backend),
        new Profiles(backend),
        new Rankings(backend),
        new Alliances(backend),
        new AccountDeletion(backend),
    ];
}
