namespace Zelk.LocalServer;

/// <summary>
/// The score boards and the coin board. A score is the trophies won and lost in the public rooms during the period; of equal scores
/// the earlier stands higher. When a period ends, its first places are paid and the board is cleared.
/// </summary>
sealed class Rankings(Backend backend) : Feature(backend)
{
    const int ListedScores = 10;
    const int ListedBalances = 100;
    const int ResidentsPerVip = 3;

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS ranking_periods (board TEXT PRIMARY KEY, ends_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS ranking_scores (
            board TEXT NOT NULL,
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            score INTEGER NOT NULL,
            wins INTEGER NOT NULL,
            games INTEGER NOT NULL,
            scored_at INTEGER NOT NULL,
            PRIMARY KEY (board, account_id));
        """;

    public override void Map(Routes routes) => routes.Get("/api/progression", request => new Progression(
        Rankings: ScoreBoard.All.ToDictionary(board => board.Name, board => Show(board, request.Caller)),
        CoinRankings: new CoinRankings(Players: Richest())));

    public override void Populate()
    {
        foreach (var resident in Accounts.Residents().Where((_, index) => index % ResidentsPerVip == 1))
        {
            Wallet.Apply(resident.Id, new Amounts(VipDays: 3650), "ranking-vip", resident.Id, stackVip: false);
        }
    }

    public override void CatchUp()
    {
        if (Db.Number($"SELECT count(*) FROM ranking_periods WHERE ends_at > {Now}") == ScoreBoard.All.Count)
        {
            return;
        }

        foreach (var board in ScoreBoard.All.Where(board => !(EndOf(board) > Now)))
        {
            PayPrizes(board);
            BeginPeriod(board);
        }
    }

    public override void MatchFinished(MatchResult result)
    {
        if (result.Mode != MatchMode.Matchmaking)
        {
            return;
        }

        // Matches catch up before this feature does, so a match that the server played forward after a quiet time may have ended
        // in a period that is not yet paid, or in one that is over and gone. It counts in the period in which it ended and in no
        // other. A move played a moment ahead of the clock counts as played now.
        var endedAt = result.EndedAt < Now ? result.EndedAt : Now;
        var account = Accounts.Get(result.AccountId);
        var trophies = Wallet.Find(account.Id, Cashier.ResultReason, result.MatchId)?.Amounts.Trophies ?? 0;
        foreach (var board in ScoreBoard.All.Where(board => board.Admits(account, endedAt)))
        {
            if (!(EndOf(board) > endedAt))
            {
                PayPrizes(board);
                BeginPeriod(board);
            }

            if (EndOf(board) == board.EndOfPeriod(endedAt))
            {
                Score(board, account, trophies, wins: result.Won ? 1 : 0, games: 1, at: endedAt);
            }
        }
    }

    DateTimeOffset? EndOf(ScoreBoard board) => Db.Time($"SELECT ends_at FROM ranking_periods WHERE board = {board.Name}");

    BoardView Show(ScoreBoard board, Account viewer)
    {
        var standings = Standings(board);
        return new BoardView(
            Period: new RankingPeriod(EndsAt: EndOf(board)),
            Players: standings.Take(ListedScores),
            Me: standings.Find(standing => standing.Id == viewer.Id));
    }

    List<Standing> Standings(ScoreBoard board) => Db.All(
        $"""
        SELECT *, row_number() OVER (ORDER BY score DESC, scored_at, id) AS rank
        FROM ranking_scores JOIN accounts ON id = account_id WHERE board = {board.Name} ORDER BY rank
        """,
        row => new Standing(
            Id: row.Text("id"),
            DisplayName: row.Text("display_name"),
            AvatarIndex: row.Integer("avatar_index"),
            VipExpiresAt: row.OptionalTime("vip_expires_at"),
            Rank: row.Integer("rank"),
            Score: row.Number("score"),
            Wins: row.Integer("wins"),
            GamesPlayed: row.Integer("games"),
            CoinReward: RankingPrizes.Of(board.Name).ElementAtOrDefault(row.Integer("rank") - 1)));

    RichPlayer[] Richest() =>
    [
        .. Db.All($"SELECT * FROM accounts ORDER BY coins DESC, rowid LIMIT {ListedBalances}", Account.Read).Select((account, index) =>
            new RichPlayer(account.Id, account.DisplayName, account.AvatarIndex, account.VipExpiresAt, Rank: index + 1, account.Coins)),
    ];

    void PayPrizes(ScoreBoard board)
    {
        foreach (var winner in Standings(board).Where(standing => standing.CoinReward > 0))
        {
            Wallet.Apply(winner.Id, new Amounts(Coins: winner.CoinReward), $"ranking-{board.Name}", $"{EndOf(board)?.ToUnixTimeSeconds()}");
        }
    }

    void BeginPeriod(ScoreBoard board)
    {
        var end = board.EndOfPeriod(Now);
        Db.Run($"DELETE FROM ranking_scores WHERE board = {board.Name}");
        Db.Run($"REPLACE INTO ranking_periods VALUES ({board.Name}, {end})");

        // The residents' results follow from the date alone: midnight must not shift the deals of a seeded server.
        var form = new Random(DateOnly.FromDateTime(end.UtcDateTime).DayNumber + board.ResidentGames);
        foreach (var resident in Accounts.Residents().Where(resident => board.Admits(resident, Now)))
        {
            var games = form.Next(1, board.ResidentGames + 1);
            var wins = (games * form.Next(35, 75) / 100) + 1;
            Score(board, resident, (wins * Economy.Rooms[0].Trophies) - ((games - wins) * Economy.TrophiesLost), wins, games, Now);
        }
    }

    void Score(ScoreBoard board, Account account, int trophies, int wins, int games, DateTimeOffset at) => Db.Run($"""
        INSERT INTO ranking_scores VALUES ({board.Name}, {account.Id}, max(0, {trophies}), {wins}, {games}, {at})
        ON CONFLICT DO UPDATE SET score = max(0, score + {trophies}), wins = wins + {wins}, games = games + {games}, scored_at = {at}
        """);

    internal sealed record Standing(
        string Id,
        string DisplayName,
        int AvatarIndex,
        DateTimeOffset? VipExpiresAt,
        int Rank,
        long Score,
        int Wins,
        int GamesPlayed,
        int CoinReward);
}

/// <summary>Every score board by its name, and the coin board.</summary>
sealed record Progression(Dictionary<string, BoardView> Rankings, CoinRankings CoinRankings);

/// <param name="Me">The viewer's own place, when they have one.</param>
sealed record BoardView(RankingPeriod Period, IEnumerable<Rankings.Standing> Players, Rankings.Standing? Me);

sealed record RankingPeriod(DateTimeOffset? EndsAt);

sealed record CoinRankings(RichPlayer[] Players);

sealed record RichPlayer(string Id, string DisplayName, int AvatarIndex, DateTimeOffset? VipExpiresAt, int Rank, long Coins);
