namespace Zelk.LocalServer;

/// <summary>A player as last stored. Balances change only through the <see cref="Wallet"/>.</summary>
/// <param name="IsResident">One of the made-up players who fill rankings, chats and alliances; nobody can sign in as one.</param>
public sealed record Account(
    string Id,
    string DisplayName,
    int AvatarIndex,
    string Locale,
    bool ProfileCompleted,
    bool IsResident,
    long Coins,
    int Tickets,
    long Experience,
    int Trophies,
    DateTimeOffset? VipStartedAt,
    DateTimeOffset? VipExpiresAt,
    DateTimeOffset? RenamedAt,
    DateTimeOffset CreatedAt,
    DateTimeOffset LastSeenAt)
{
    const int HighestLevel = 200;

    /// <summary>Level L needs 50 L + 50 points to reach the next.</summary>
    public int Level
    {
        get
        {
            var level = 1;
            for (var rest = Experience; level < HighestLevel && rest >= (50 * level) + 50; level++)
            {
                rest -= (50 * level) + 50;
            }

            return level;
        }
    }

    /// <summary>Reads a row that has all the columns of the table "accounts".</summary>
    public static Account Read(Row row) => new(
        Id: row.Text("id"),
        DisplayName: row.Text("display_name"),
        AvatarIndex: row.Integer("avatar_index"),
        Locale: row.Text("locale"),
        ProfileCompleted: row.Flag("profile_completed"),
        IsResident: row.Flag("is_resident"),
        Coins: row.Number("coins"),
        Tickets: row.Integer("tickets"),
        Experience: row.Number("experience"),
        Trophies: row.Integer("trophies"),
        VipStartedAt: row.OptionalTime("vip_started_at"),
        VipExpiresAt: row.OptionalTime("vip_expires_at"),
        RenamedAt: row.OptionalTime("renamed_at"),
        CreatedAt: row.Time("created_at"),
        LastSeenAt: row.Time("last_seen_at"));

    public bool IsVip(DateTimeOffset now) => VipExpiresAt > now;
}
