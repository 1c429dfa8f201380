namespace Zelk.LocalServer;

/// <summary>What matches need of the feature that hands out grants for watched videos.</summary>
interface IRewardedVideos
{
    /// <summary>The answer to GET /api/rewarded-ads when it does not ask about a game.</summary>
    object Status(Request request);

    /// <summary>Whether this is an unspent grant of the account with the purpose "match".</summary>
    bool HoldsMatchGrant(string accountId, string grantId);

    /// <summary>Spends such a grant; false when the account no longer holds it.</summary>
    bool SpendMatchGrant(string accountId, string grantId);
}

/// <summary>A video watched before a match doubles a win and softens a loss. Its grant is spent when the cards are dealt.</summary>
sealed class VideoBonus(Backend backend) : Feature(backend)
{
    const string Reason = "match-video-bonus";

    IRewardedVideos? Videos => Backend.Features.OfType<IRewardedVideos>().SingleOrDefault();

    public override void Map(Routes routes) => routes.Get(
        "/api/rewarded-ads",
        request => request.Query("gameId") is { } matchId
            ? Read(matchId, request.Caller)
            : Videos?.Status(request) ?? throw Refuse.Invalid());

    /// <summary>The grant that an admission request offers, if any.</summary>
    public string? OfferedGrant(Request request)
    {
        var grant = request.Body.OptionalId("adGrantId");
        return grant is null || Videos?.HoldsMatchGrant(request.Caller.Id, grant) == true ? grant : throw Refuse.Conflict("AD_NOT_FOUND");
    }

    public Match SpendGrants(Match match) => match with
    {
        Seats = [.. match.Seats.Select(seat => seat.VideoGrant is null || Spend(seat) ? seat : seat with { VideoGrant = null })],
    };

    public void Pay(Match match, int seat, Amounts earned)
    {
        if (match.Seats[seat] is { VideoGrant: not null, Forfeited: false } player)
        {
            var bonus = match.IsWonBy(seat)
                ? new Amounts(earned.Coins, Experience: earned.Experience)
                : new Amounts(Coins: (long)match.Terms.EntryFee * Economy.CashbackPercent / 100);
            Wallet.Apply(player.PlayerId, bonus, Reason, match.Id);
        }
    }

    bool Spend(Seat seat) => seat is { IsPerson: true, VideoGrant: { } grant } && Videos?.SpendMatchGrant(seat.PlayerId, grant) == true;

    object Read(string matchId, Account caller)
    {
        var (match, seat) = Backend.Get<Matches>().Get(matchId, caller);
        var earned = Wallet.Find(caller.Id, Cashier.ResultReason, matchId)?.Amounts ?? new Amounts();
        return new MatchBonusReport(
            TestOnly: true,
            Bonus: Wallet.Find(caller.Id, Reason, matchId)?.Amounts is not { } bonus ? null : new MatchBonus(
                Status: "consumed",
                Won: match.IsWonBy(seat) ? 1 : 0,
                Coins: bonus.Coins,
                Xp: bonus.Experience,
                BaseCoins: earned.Coins,
                BaseXp: earned.Experience));
    }
}

/// <param name="Bonus">None until the bonus of the match has been paid.</param>
sealed record MatchBonusReport(bool TestOnly, MatchBonus? Bonus);

sealed record MatchBonus(string Status, int Won, long Coins, int Xp, long BaseCoins, int BaseXp);
