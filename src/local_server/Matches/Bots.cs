using System.Globalization;

namespace Zelk.LocalServer;

/// <summary>What the others at a table see of a player.</summary>
sealed record PlayerFace(string Name, int AvatarIndex, int Level, long Coins)
{
    /// <summary>Someone who left a match may have deleted their account while it still runs.</summary>
    static readonly PlayerFace Gone = new("—", AvatarIndex: 0, Level: 1, Coins: 0);

    public static PlayerFace Of(string playerId, string viewerLocale, AccountBook accounts)
    {
        if (Bots.IsBot(playerId))
        {
            return Bots.FaceOf(playerId, viewerLocale);
        }

        return accounts.Find(playerId) is { } account ? new(account.DisplayName, account.AvatarIndex, account.Level, account.Coins) : Gone;
    }

    /// <summary>
    /// The faces at one table, seat by seat (none for an empty seat). People wear their own, and so does every bot whose
    /// face nobody else there wears; the others, in seat order, put on another of the same kind that is still free.
    /// </summary>
    public static PlayerFace?[] AtTable(IReadOnlyList<string?> playerIds, string viewerLocale, AccountBook accounts)
    {
        var faces = playerIds.Select(id => id is null ? null : Of(id, viewerLocale, accounts)).ToArray();
        var bots = Enumerable.Range(0, faces.Length).Where(seat => faces[seat] is not null && Bots.IsBot(playerIds[seat]!)).ToList();
        var worn = Enumerable.Range(0, faces.Length).Except(bots).Where(seat => faces[seat] is not null).Select(seat => faces[seat]!.AvatarIndex).ToHashSet();
        foreach (var seat in bots.Where(seat => !worn.Add(faces[seat]!.AvatarIndex)).ToList())
        {
            var avatar = faces[seat]!.AvatarIndex;
            while (!worn.Add(avatar))
            {
                avatar = Residents.NextAvatarLike(avatar);
            }

            faces[seat] = faces[seat]! with { AvatarIndex = avatar };
        }

        return faces;
    }
}

/// <summary>The computer players. A bot has no account: its id says who it is, and its name is in the viewer's script.</summary>
static class Bots
{
    const string Prefix = "bot:";

    public static IReadOnlyList<string> All { get; } = [.. Enumerable.Range(0, Residents.Names.Count).Select(index => $"{Prefix}{index}")];

    public static bool IsBot(string playerId) => playerId.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>Puts a different bot on each empty seat.</summary>
    public static List<Seat> Fill(IReadOnlyList<Seat?> seats, Dice dice)
    {
        var free = dice.Shuffled(All.Except(seats.Select(seat => seat?.PlayerId ?? "")));
        return [.. seats.Select((seat, index) => seat ?? new Seat(free[index]))];
    }

    public static PlayerFace FaceOf(string botId, string locale)
    {
        var index = int.Parse(botId.AsSpan(Prefix.Length), CultureInfo.InvariantCulture);

        // Any spread of believable figures will do, as long as a bot keeps its own.
        var standing = index * 7 % All.Count;
        var name = Residents.Names[index].In(locale);
        return new PlayerFace(name, Residents.AvatarOf(index), Level: 2 + standing, Coins: 1500 + (650 * standing));
    }
}
