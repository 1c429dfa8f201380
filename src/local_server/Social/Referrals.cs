/*
 * Ties an invited player to one inviter and pays the inviter once that player has played. Redeem
 * stores the tie, and MatchFinished looks it up after a game. Either may come last, so both call
 * Reward, which checks the wallet and the ledger to pay once for each invitee and to stop at the
 * limit.
 */
namespace Zelk.LocalServer;

/// <summary>Invitations. A new player names a code with their profile; its owner is paid once that player has finished a game.</summary>
sealed class Referrals(Backend backend) : Feature(backend)
{
    const string Reason = "referral";
    const string UnknownCode = "INVALID_INVITE_CODE";

    /// <summary>
    /// With the invitee as the key, a player has one inviter at most, while an inviter may have
    /// many invitees.
    /// </summary>
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS referrals (
            invitee_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            inviter_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE);
        """;

    public override void Map(Routes routes)
    {
        routes.Get("/api/referrals", request => Card(request.Caller));
        routes.Post("/api/referrals", Redeem);
    }

    /// <summary>
    /// Runs for later games too and relies on Reward to ignore them. A forfeited game pays nothing
    /// but leaves the tie, so a later finished game still can.
    /// </summary>
    public override void MatchFinished(MatchResult result)
    {
        if (!result.Forfeited && InviterOf(result.AccountId) is { } inviterId)
        {
            Reward(Accounts.Get(inviterId), result.AccountId);
        }
    }

    string? InviterOf(string accountId) => Db.Text($"SELECT inviter_id FROM referrals WHERE invitee_id = {accountId}");

    long Rewarded(Account inviter) => Db.Number($"SELECT count(*) FROM ledger WHERE account_id = {inviter.Id} AND reason = {Reason}");

    object Card(Account caller)
    {
        var code = Backend.Get<PlayerCodes>().Of(caller.Id);
        var link = $"https://zelk.example/invite/{code}";
        // The cap keeps Remaining from going below zero. Invited takes the larger of two counts
        // because referral rows go when an invitee's account is deleted: with five rewarded and
        // three rows left, it shows 5.
        var rewarded = Math.Min(Rewarded(caller), Economy.MaxReferralRewards);
        return new InvitationCard(
            code,
            link,
            LinkKind: "website",
            WebsiteLink: link,
            MiniAppLink: $"https://app.zelk.example/?invite={code}",
            Invited: Math.Max(rewarded, Db.Number($"SELECT count(*) FROM referrals WHERE inviter_id = {caller.Id}")),
            rewarded,
            Remaining: Economy.MaxReferralRewards - rewarded,
            ReferrerReward: Economy.ReferralCoins,
            VipDays: Economy.ReferralVipDays,
            MaxRewards: Economy.MaxReferralRewards);
    }

    /// <summary>The same code may come again: a client repeats it when the profile that followed it failed.</summary>
    object Redeem(Request request)
    {
        var caller = request.Caller;
        var inviter = Backend.Get<PlayerCodes>().Owner(request.Body.Text("code", maxLength: 32, UnknownCode));
        if (inviter is null || inviter.Id == caller.Id)
        {
            throw Refuse.Invalid(UnknownCode);
        }

        var earlier = InviterOf(caller.Id);
        // A first code is taken only before the profile is complete. The code already stored
        // passes at any time, and a different one is refused even while the profile is open.
        if (earlier != inviter.Id && (earlier is not null || caller.ProfileCompleted))
        {
            throw Refuse.Conflict("REFERRAL_CLOSED");
        }

        Db.Run($"INSERT OR IGNORE INTO referrals VALUES ({caller.Id}, {inviter.Id})");
        // Pays at once if the caller has already played, without waiting for another game.
        if (Backend.Get<Onboarding>().HasPlayed(caller.Id))
        {
            Reward(inviter, caller.Id);
        }

        return new InvitationAccepted(true);
    }

    void Reward(Account inviter, string inviteeId)
    {
        // The invitee's id is the wallet reference, so a second call for the same player finds the
        // first payment and does nothing. At the limit it also returns quietly, and Redeem still
        // answers that the invitation was accepted.
        if (Wallet.Find(inviter.Id, Reason, inviteeId) is null && Rewarded(inviter) < Economy.MaxReferralRewards)
        {
            var amounts = new Amounts(Economy.ReferralCoins, VipDays: Economy.ReferralVipDays);
            Wallet.Apply(inviter.Id, amounts, Reason, inviteeId, stackVip: false);
        }
    }
}

sealed record InvitationCard(
    string Code,
    string Link,
    string LinkKind,
    string WebsiteLink,
    string MiniAppLink,
    long Invited,
    long Rewarded,
    long Remaining,
    int ReferrerReward,
    int VipDays,
    int MaxRewards);

sealed record InvitationAccepted(bool Accepted);
