/*
 * Stores each private table as JSON in its state column and moves the tables on by time. Store
 * writes the result of DueAt next to the state, and CatchUp picks the rows whose time has come and
 * runs MoveOn until nothing more is due. Create, CountDown and Launch return a table that is not
 * yet saved, so their callers must pass it to Store. Store also renews table_visits, from which
 * ActiveTable and Visited find a player's tables.
 */
using System.Text.Json.Nodes;

namespace Zelk.LocalServer;

/// <summary>Keeps the private tables and does what happens at them unasked: bots sit down, countdowns end, absent players go.</summary>
sealed class PrivateTables(Backend backend) : Feature(backend)
{
    const int LowestNumber = 100_000;
    const int Numbers = 900_000;
    const int MaxListed = 100;

    /// <summary>The tables that bots keep open, so that there is always one to join.</summary>
    static readonly (int EntryFee, int TargetHands)[] HouseTables = [(500, 3), (1000, 3), (1000, 5), (2000, 5), (5000, 7)];

    /// <summary>
    /// The columns beside state are copies for queries, rewritten by Store. UNIQUE still allows
    /// many nulls in open_number, so closed tables give up their number for reuse.
    /// </summary>
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS private_tables (
            code TEXT PRIMARY KEY,
            open_number INTEGER UNIQUE,
            listed INTEGER NOT NULL,
            state TEXT NOT NULL,
            due_at INTEGER);
        CREATE INDEX IF NOT EXISTS private_tables_due ON private_tables (due_at);
        CREATE TABLE IF NOT EXISTS table_visits (
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            code TEXT NOT NULL REFERENCES private_tables,
            seated INTEGER NOT NULL,
            PRIMARY KEY (account_id, code));
        """;

    /// <summary>The lobby that the account sits in.</summary>
    public PrivateTable? ActiveTable(string accountId) =>
        Db.First($"SELECT state FROM table_visits JOIN private_tables USING (code) WHERE account_id = {accountId} AND seated", Read);

    /// <summary>A table that the account sits or once sat at. To all others it does not exist.</summary>
    public PrivateTable Visited(string code, string accountId) =>
        Db.First($"SELECT state FROM table_visits JOIN private_tables USING (code) WHERE account_id = {accountId} AND code = {code}", Read)
        ?? throw NotFound();

    public static RefusalException NotFound() => Refuse.NotFound("PRIVATE_TABLE_NOT_FOUND");

    public PrivateTable? Numbered(int number) => Db.First($"SELECT state FROM private_tables WHERE open_number = {number}", Read);

    /// <summary>The public tables that wait for players, newest first.</summary>
    public List<PrivateTable> Listed()
    {
        var hosted = ReadListed().Where(table => Bots.IsBot(table.OwnerId)).Select(table => (table.EntryFee, table.TargetHands));
        // Missing house tables are created in reverse, because the list shows the newest first; if
        // all are missing, the one with the fee of 500 ends up on top.
        foreach (var (entryFee, targetHands) in HouseTables.Except(hosted).Reverse())
        {
            var table = Create(TableKind.Competitive, new Seat(Dice.Pick(Bots.All)), isPublic: true, title: null, entryFee, targetHands);
            Store(Enumerable.Range(0, Dice.Below(Seating.Count - 1)).Aggregate(table, (fuller, _) => WithBot(fuller, Now)));
        }

        return ReadListed();
    }

    /// <summary>A new table with its owner on the first seat; it is not yet stored.</summary>
    public PrivateTable Create(TableKind kind, Seat owner, bool isPublic, string? title, int entryFee, int targetHands)
    {
        int number;
        do
        {
            number = LowestNumber + Dice.Below(Numbers);
        }
        while (Numbered(number) is not null);

        return new PrivateTable(Dice.NewId(), number, kind, owner.PlayerId, isPublic, title, entryFee, targetHands).WithSeat(0, owner, Now);
    }

    public PrivateTable Store(PrivateTable table)
    {
        // The update on conflict keeps the rowid, and so the table's place in the list; a replace
        // would move it to the top.
        Db.Run($"""
            INSERT INTO private_tables
            VALUES ({table.Code}, {(table.IsOpen ? table.Number : null)}, {table is { IsPublic: true, Status: TableStatus.Waiting }},
                {Wire.Store(table)}, {DueAt(table)})
            ON CONFLICT (code) DO UPDATE
            SET open_number = excluded.open_number, listed = excluded.listed, state = excluded.state, due_at = excluded.due_at
            """);
        // Clears the marks before setting those of the people who sit now, so players who left
        // keep their row, which Visited still needs. Once the table is no longer open, nobody is
        // marked.
        Db.Run($"UPDATE table_visits SET seated = 0 WHERE code = {table.Code}");
        foreach (var accountId in table.IsOpen ? table.People() : [])
        {
            Db.Run($"INSERT OR REPLACE INTO table_visits VALUES ({accountId}, {table.Code}, 1)");
        }

        return table;
    }

    public bool IsOnline(Seat player) => !player.IsPerson || (Accounts.Find(player.PlayerId) is { } account && Accounts.IsOnline(account));

    public bool CanPay(PrivateTable table, Seat player) => !player.IsPerson || Accounts.Find(player.PlayerId)?.Coins >= table.EntryFee;

    public bool IsReady(PrivateTable table) => table.Seats.All(player => player is not null && IsOnline(player) && CanPay(table, player));

    public PrivateTable CountDown(PrivateTable table) =>
        table with { Status = TableStatus.Countdown, CountdownEndsAt = Now + Timings.LobbyCountdown };

    /// <summary>
    /// Opens the match as a side effect, so the result must be stored or the table loses its link
    /// to it. Bots fill the match's seats, while the table keeps its own empty ones.
    /// </summary>
    public PrivateTable Launch(PrivateTable table) => table with
    {
        Status = TableStatus.InGame,
        MatchId = Backend.Get<Matches>().Open(table.Terms, Bots.Fill(table.Seats, Dice)).Id,
    };

    public override void CatchUp()
    {
        foreach (var stored in Db.All($"SELECT state FROM private_tables WHERE due_at <= {Now} ORDER BY due_at", Read))
        {
            var table = stored;
            // Replays missed steps at the times they were due. With two empty seats and two bot
            // pauses gone by, the first bot sits down at SeatedAt plus one pause and the second a
            // pause later, both in this run.
            while (DueAt(table) is { } due && due <= Now)
            {
                table = MoveOn(table, due);
            }

            Store(table);
        }
    }

    public override void Describe(Account account, JsonObject bootstrap) => bootstrap["activePrivateTable"] =
        ActiveTable(account.Id) is { } table ? Wire.Node(new TableView(Backend, table, account).Lobby()) : null;

    static PrivateTable Read(Row row) => Wire.Restore<PrivateTable>(row.Text("state"));

    List<PrivateTable> ReadListed() =>
        Db.All($"SELECT state FROM private_tables WHERE open_number NOT NULL AND listed ORDER BY rowid DESC LIMIT {MaxListed}", Read);

    DateTimeOffset KeptUntil(string accountId) => Accounts.Get(accountId).LastSeenAt + Timings.LobbyAbsence;

    /// <summary>
    /// Null, and so never picked by CatchUp, for a table that is not open or seats bots alone.
    /// </summary>
    DateTimeOffset? DueAt(PrivateTable table)
    {
        if (!table.IsOpen || !table.People().Any())
        {
            return null;
        }

        // Bots fill the seats of a competitive table, and a bot owner starts the countdown once it
        // is full. A person who owns a full table has to start it.
        var botsHaveAMove = table.Kind == TableKind.Competitive && (!table.IsFull || Bots.IsBot(table.OwnerId));
        var nextMove = table.CountdownEndsAt ?? (botsHaveAMove ? table.SeatedAt + Timings.LobbyBot : null);
        var firstAbsence = table.People().Min(KeptUntil);
        // A comparison with a null nextMove is false, so the first absence is what remains.
        return nextMove < firstAbsence ? nextMove : firstAbsence;
    }

    PrivateTable MoveOn(PrivateTable table, DateTimeOffset due)
    {
        // Absence comes first, so at a tie the player leaves before the countdown can launch a
        // match with them in it.
        if (table.People().FirstOrDefault(accountId => KeptUntil(accountId) <= due) is { } absent)
        {
            return table.Without(absent, due);
        }

        // When a full table is not ready, SeatedAt becomes Now instead of due, which puts the next
        // try a whole pause ahead and lets the loop in CatchUp end.
        return table switch
        {
            { IsFull: false } => WithBot(table, due),
            _ when !IsReady(table) => table with { Status = TableStatus.Waiting, CountdownEndsAt = null, SeatedAt = Now },
            { Status: TableStatus.Countdown } => Launch(table),
            _ => CountDown(table),
        };
    }

    PrivateTable WithBot(PrivateTable table, DateTimeOffset at)
    {
        // Fill is given the whole table, but just one of its seats is used, so bots arrive singly.
        // The table must have an empty seat, or the index is -1 and the lookup fails.
        var seat = table.Seats.ToList().IndexOf(null);
        return table.WithSeat(seat, Bots.Fill(table.Seats, Dice)[seat], at);
    }
}
