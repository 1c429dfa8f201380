/*
 * Serves profiles and lets players change their avatar. Show builds one view for everyone, then
 * adds private fields when players look at themselves. Wear handles both buying and equipping: it
 * checks ownership, charges through Buy when needed, and then puts the avatar on. Only bought
 * avatars have rows; the free ones are recognised by their index.
 */
namespace Zelk.LocalServer;

/// <summary>What players see of each other and of themselves, and the avatars that they buy and wear.</summary>
sealed class Profiles(Backend backend) : Feature(backend)
{
    const int LastAvatar = 17;
    const string Equip = "equip";
    const string Purchase = "purchase";

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS owned_avatars (
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            avatar_index INTEGER NOT NULL,
            PRIMARY KEY (account_id, avatar_index));
        """;

    public override void Map(Routes routes)
    {
        routes.Get("/api/profiles/{id}", request => Show(Accounts.Get(request.Path("id")), request.Caller));
        routes.Post("/api/profile/avatars", request => Wear(request.Caller, request.Body));
    }

    object Show(Account player, Account viewer)
    {
        // It is the viewer's VIP that unlocks the statistics, not that of the player shown, and
        // this holds for one's own profile too.
        var viewerVipActive = viewer.IsVip(Now);
        var isSelf = player.Id == viewer.Id;
        var profile = Wire.WithoutNulls(new PlayerProfile(
            player.Id,
            player.DisplayName,
            player.AvatarIndex,
            player.Level,
            player.Coins,
            PublicCode: Backend.Get<PlayerCodes>().Of(player.Id),
            VipActive: player.IsVip(Now),
            viewerVipActive,
            isSelf,
            StatsLocked: !viewerVipActive,
            Stats: viewerVipActive ? Backend.Get<Statistics>().Of(player.Id) : null));
        // These two are added after the nulls are stripped, so other viewers do not receive the
        // fields at all.
        if (isSelf)
        {
            profile["ownedAvatars"] = Wire.Node(Owned(player));
            profile["displayNameNextChangeAt"] = Wire.Node(Backend.Get<Bootstrap>().NextRenameAt(player));
        }

        return profile;
    }

    object Wear(Account account, Fields body)
    {
        var avatarIndex = body.Integer("avatarIndex", min: 0, max: LastAvatar, "INVALID_AVATAR");
        var purchased = body.OneOf("action", [Equip, Purchase]) == Purchase;
        // Indexes below FreeAvatars belong to everyone and need no row.
        var isOwned = avatarIndex < Bootstrap.FreeAvatars || Owned(account).Contains(avatarIndex);
        if (purchased)
        {
            // Buying an avatar that is free or already owned is refused before anything is
            // charged. The account is replaced by the one Buy returns, so the balance in the
            // answer is the one after payment.
            account = isOwned ? throw Refuse.Conflict("AVATAR_ALREADY_OWNED") : Buy(account, avatarIndex);
        }
        else if (!isOwned)
        {
            throw Refuse.Forbidden("AVATAR_NOT_OWNED");
        }

        // Reached by both actions, so a purchase also puts the avatar on.
        Db.Run($"UPDATE accounts SET avatar_index = {avatarIndex} WHERE id = {account.Id}");
        return new AvatarWorn(avatarIndex, Balance: account.Coins, purchased, OwnedAvatars: Owned(account));
    }

    Account Buy(Account account, int avatar)
    {
        // The price rises by one step per avatar: the first paid one costs one step, the second
        // two.
        var price = Economy.AvatarPriceStep * (avatar - Bootstrap.FreeAvatars + 1);
        Db.Run($"INSERT INTO owned_avatars VALUES ({account.Id}, {avatar})");
        return Wallet.Apply(account.Id, new Amounts(Coins: -price), "avatar", $"{avatar}");
    }

    /// <summary>
    /// Bought avatars only, in index order; free ones are not listed.
    /// </summary>
    List<int> Owned(Account account) => Db.All(
        $"SELECT avatar_index FROM owned_avatars WHERE account_id = {account.Id} ORDER BY avatar_index",
        row => row.Integer("avatar_index"));
}

/// <param name="Stats">Only for a viewer with VIP.</param>
sealed record PlayerProfile(
    string Id,
    string DisplayName,
    int AvatarIndex,
    int Level,
    long Coins,
    string PublicCode,
    bool VipActive,
    bool ViewerVipActive,
    bool IsSelf,
    bool StatsLocked,
    PlayerStatistics? Stats);

sealed record AvatarWorn(int AvatarIndex, long Balance, bool Purchased, List<int> OwnedAvatars);
