using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zelk.Connection;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTable;

/// <summary>Maps a reply onto the snapshot records and checks the result, which nothing may use before it has passed.</summary>
public static class SnapshotData
{
    const int MostRedeals = 2;
    const int Teams = 2;

    // An absent number reads as 0, and 0 is a seat: a game that left out whose turn it is would give the turn to seat 0.
    static readonly string[] SeatMembers = ["viewerSeat", "hakemSeat", "currentSeat"];

    /// <summary>How a snapshot's records map onto a reply's members and back, with the settings of every mapped record.</summary>
    public static JsonTypeInfo<TableSnapshotDto> Json { get; } = new SnapshotJson(LabJson.MappingSettings()).TableSnapshotDto;

    /// <summary>The reply as records, not yet checked; null when a member cannot be converted or a seat is left out.</summary>
    public static TableSnapshotDto? Map(JsonObject? data)
    {
        if (data.FindObject("game") is { } game && !Array.TrueForAll(SeatMembers, game.ContainsKey))
        {
            return null;
        }

        try
        {
            return data?.Deserialize(Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The reader for a request that a snapshot answers: it maps the reply where it arrives, off the frame. Where the snapshot
    /// takes the game <paramref name="shown"/> past the hand or the match on display, it also makes the table that the display
    /// finishes that hand on (see <see cref="FinishedHand"/>); where it merges into the snapshot <paramref name="held"/>, it makes
    /// the merged record (see <see cref="MergedSnapshot"/>). All of them are immutable, so reading them on another thread is safe.
    /// </summary>
    public static object? Read(JsonObject data, GameViewDto? shown, TableSnapshotDto? held)
    {
        var snapshot = Map(data);
        if (!IsValid(snapshot))
        {
            return snapshot;
        }

        var finished = shown is null ? null : FinishedHand.For(shown, snapshot.Game);
        var merged = OnlineTableStore.Merge(held, snapshot);
        return finished is null && merged is null ? snapshot : new PreparedSnapshot(snapshot, finished, merged);
    }

    /// <summary>The reply's snapshot as mapped where it arrived, or mapped now for a reply that came without one.</summary>
    public static TableSnapshotDto? FromReply(LabResponse reply) => reply.Model switch
    {
        TableSnapshotDto snapshot => snapshot,
        PreparedSnapshot prepared => prepared.Snapshot,
        _ => Map(reply.Data),
    };

    /// <summary>The finished hand that the reply's reader made with its snapshot, if any.</summary>
    public static FinishedHand? FinishedHandOf(LabResponse reply) => (reply.Model as PreparedSnapshot)?.Finished;

    /// <summary>The merged record that the reply's reader made with its snapshot, if any.</summary>
    public static MergedSnapshot? MergedOf(LabResponse reply) => (reply.Model as PreparedSnapshot)?.Merged;

    /// <summary>Whether the snapshot is whole and consistent. Never throws, whatever is missing from it.</summary>
    public static bool IsValid([NotNullWhen(true)] TableSnapshotDto? snapshot) =>
        snapshot is { Version: >= 1, Game: { } game }
        && SideValues(snapshot)
        && Header(game)
        && Scores(game)
        && Players(game.Players)
        && CardsInPlay(game)
        && Trump(game)
        && Times(game)
        && LastMoves(game)
        && Journals(game)
        && Launch(game.Launch);

    static bool SideValues(TableSnapshotDto snapshot) =>
        snapshot is { WinnerPrize: null or >= 0, RedealCards: null or >= 0, SocialRevisions: null or { Chat: >= 0, Gifts: >= 0 } }
        && OptionalTime(snapshot.ReconnectDeadline);

    static bool Header(GameViewDto game) =>
        game is { Id.Length: > 0, Round: >= 1, TargetHands: >= 1, RedealsUsed: >= 0 and <= MostRedeals, DeckCount: >= 0 and <= Card.DeckSize }
        && game.Phase is GamePhases.ChoosingTrump or GamePhases.Playing or GamePhases.Completed
        && Seat(game.ViewerSeat)
        && Seat(game.HakemSeat)
        && Seat(game.CurrentSeat);

    static bool Scores(GameViewDto game) =>
        Counts(game.TeamTricks, Teams)
        && Counts(game.TeamHands, Teams)
        && Counts(game.SeatTricks, SeatMap.Count)
        && game.WinnerTeam is null or 0 or 1;

    static bool Players(ImmutableArray<PlayerDto> players) =>
        Every(players, player => player is { Id.Length: > 0, Team: 0 or 1, CardCount: >= 0 and <= HandRules.Cards, CoinBalance: >= 0 })
        && players.Length == SeatMap.Count
        && players.All(player => Seat(player.Seat))
        && Unique(players, player => player.Seat)
        && Unique(players, player => player.Id);

    static bool CardsInPlay(GameViewDto game)
    {
        // Until trump is named, only the hakem is shown any cards.
        var handHidden = game.Phase == GamePhases.ChoosingTrump && game.ViewerSeat != game.HakemSeat;
        return Cards(game.Hand)
            && game.Hand.Length == (handHidden ? 0 : game.Viewer().CardCount)
            && Cards(game.PlayedCards)
            && Plays(game.Trick, min: 0, max: SeatMap.Count - 1)
            && Plays(game.LastTrick, min: 0, max: SeatMap.Count);
    }

    static bool Trump(GameViewDto game) => game.Trump is null
        ? game.Phase != GamePhases.Playing
        : game.Phase != GamePhases.ChoosingTrump && ServerCard.IsSuit(game.Trump);

    static bool Times(GameViewDto game) =>
        OnlineTime.TryParse(game.TurnStartedAt, out var started)
        && OnlineTime.TryParse(game.TurnDeadlineAt, out var deadline)
        && deadline >= started
        && OnlineTime.IsReadable(game.UpdatedAt);

    static bool LastMoves(GameViewDto game) =>
        OptionalSeat(game.LastTrickWinnerSeat)
        && OptionalSeat(game.LastPlaySeat)
        && (game.LastPlayCardId is null || ServerCard.IsId(game.LastPlayCardId))
        && OptionalTime(game.LastPlayAt)
        && OptionalTime(game.LastTrickAt);

    static bool Journals(GameViewDto game) =>
        Journal(game.RecentTricks)
        && (game.PreviousHand is not { } previous || (previous.Round >= 1 && previous.Round < game.Round && Journal(previous.Tricks)));

    static bool Launch(LaunchDto? launch) =>
        launch is null
        || (launch.Status is LaunchStatuses.Waiting or LaunchStatuses.Active or LaunchStatuses.Cancelled
            && launch.Policy is LaunchPolicies.FillBots or LaunchPolicies.CancelRefund
            && OnlineTime.IsReadable(launch.DeadlineAt)
            && Seats(launch.EnteredSeats)
            && Seats(launch.RequiredSeats));

    static bool Journal(ImmutableArray<CompletedTrickDto>? journal) =>
        journal is not { } tricks || (Every(tricks, CompletedTrick) && Unique(tricks, trick => trick.EventAt));

    static bool CompletedTrick(CompletedTrickDto? trick) =>
        trick is not null
        && Seat(trick.WinnerSeat)
        && Plays(trick.Plays, min: SeatMap.Count, max: SeatMap.Count)
        && OnlineTime.IsReadable(trick.EventAt);

    static bool Plays(ImmutableArray<PlayDto> plays, int min, int max) =>
        Every(plays, play => play is not null && Seat(play.Seat) && ValidCard(play.Card))
        && plays.Length >= min
        && plays.Length <= max
        && Unique(plays, play => play.Seat)
        && Unique(plays, play => play.Card.Id);

    static bool Cards(ImmutableArray<CardDto> cards) => Every(cards, ValidCard) && Unique(cards, card => card.Id);

    static bool ValidCard(CardDto? card) => card is not null && ServerCard.IsId(card.Id) && NamesItself(card);

    /// <summary>The id is the suit and the rank joined by a hyphen; read in place, for every card of every snapshot passes here.</summary>
    static bool NamesItself(CardDto card)
    {
        var id = card.Id.AsSpan();
        var suit = (card.Suit ?? "").AsSpan();
        var rank = (card.Rank ?? "").AsSpan();
        return id.Length == suit.Length + 1 + rank.Length
            && id.StartsWith(suit, StringComparison.Ordinal)
            && id[suit.Length] == '-'
            && id[(suit.Length + 1)..].SequenceEqual(rank);
    }

    static bool Counts(ImmutableArray<int> counts, int length) => Every(counts, count => count >= 0) && counts.Length == length;

    static bool Seats(ImmutableArray<int> seats) => Every(seats, Seat) && Unique(seats, seat => seat);

    static bool Seat(int seat) => SeatMap.IsSeat(seat);

    static bool OptionalSeat(int? seat) => seat is not { } value || Seat(value);

    static bool OptionalTime(string? text) => text is null || OnlineTime.IsReadable(text);

    /// <summary>The list was in the reply and each of its items passes.</summary>
    static bool Every<T>(ImmutableArray<T> items, Func<T, bool> rule) => !items.IsDefault && items.All(rule);

    static bool Unique<T, TKey>(ImmutableArray<T> items, Func<T, TKey> key)
    {
        for (var later = 1; later < items.Length; later++)
        {
            for (var earlier = 0; earlier < later; earlier++)
            {
                if (EqualityComparer<TKey>.Default.Equals(key(items[earlier]), key(items[later])))
                {
                    return false;
                }
            }
        }

        return true;
    }
}

/// <summary>A mapped snapshot with what its reader made ahead for it.</summary>
sealed record PreparedSnapshot(TableSnapshotDto Snapshot, FinishedHand? Finished, MergedSnapshot? Merged);

/// <summary>The snapshot's records as they map onto a reply, generated when the program is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, MaxDepth = LabJson.MaxDepth)]
[JsonSerializable(typeof(TableSnapshotDto))]
sealed partial class SnapshotJson : JsonSerializerContext;
