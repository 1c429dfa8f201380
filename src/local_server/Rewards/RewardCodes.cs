/*
 * Pays out a code found in the economy's table, with the ledger entry under that code as the
 * record that the account has used it.
 */
namespace Zelk.LocalServer;

/// <summary>Reward codes, each good once for every account.</summary>
sealed class RewardCodes(Backend backend) : Feature(backend)
{
    const string Reason = "reward-code";
    const int LongestCode = 32;

    public override void Map(Routes routes) =>
        routes.Post("/api/rewards", request => Redeem(request.Caller.Id, request.Body.Text("code", LongestCode)));

    object Redeem(string accountId, string code)
    {
        var amounts = Economy.RewardCodes.GetValueOrDefault(code) ?? throw Refuse.NotFound("REWARD_CODE_NOT_FOUND");
        if (Wallet.Find(accountId, Reason, code) is not null)
        {
            throw Refuse.Conflict("REWARD_CODE_USED");
        }

        // The code becomes the entry's reference, which the lookup above finds on a second try.
        // The balance in the answer is the one after the award.
        var account = Wallet.Apply(accountId, amounts, Reason, code);
        return new CodeRedeemed(
            Claimed: true, code, CoinAmount: amounts.Coins, amounts.VipDays, Balance: account.Coins, account.VipExpiresAt);
    }
}

sealed record CodeRedeemed(bool Claimed, string Code, long CoinAmount, int VipDays, long Balance, DateTimeOffset? VipExpiresAt);
