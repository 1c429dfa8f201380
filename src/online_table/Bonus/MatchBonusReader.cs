using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.OnlineTable;

/// <summary>Asks for the video bonus once a match is over. The server may need a moment to apply it, so there are three tries.</summary>
sealed class MatchBonusReader
{
    const int MostReads = 3;
    const double RetryStepMs = 2000;

    readonly OnlineTableController table;
    readonly Func<Resumable> readNext;
    Inquiry? inquiry;
    Inquiry? starting;

    public MatchBonusReader(OnlineTableController table)
    {
        this.table = table;
        readNext = ReadNext;
    }

    public NativeMatchBonus? MatchBonus => inquiry?.Bonus;

    public void ResetMatchBonus() => inquiry = null;

    public void TickMatchBonus()
    {
        var identity = new Identity(table.GameId, table.UserId, table.Transport.InstanceId);
        if (inquiry is null || inquiry.Identity != identity)
        {
            inquiry = new Inquiry(identity);
            if (inquiry.Route is { } route)
            {
                table.Transport.Prepare(route, "GET");
            }
        }

        if (inquiry is { Reading: false, Done: false, Reads: < MostReads }
            && table is { NativeHosted: true, HasAccount: true }
            && table.Store.Current?.Game is { Phase: GamePhases.Completed, Mode: not GameModes.Tutorial } game
            && inquiry.Next.IsDue(table.DeviceNowMs)
            && Uuid.IsHyphenated(game.Id))
        {
            ReadMatchBonus(inquiry, game.Id);
        }
    }

    void ReadMatchBonus(Inquiry asked, string game)
    {
        asked.Reading = true;
        asked.Reads++;

        // Not on one of the table's lanes: the reply is still good after a pause or a reconnect. The read takes its inquiry as it
        // starts, so that starting it makes no closure.
        starting = asked;
        asked.Route = asked.Identity.Game == game ? asked.Route ?? ApiPaths.MatchBonus(game) : ApiPaths.MatchBonus(game);
        table.RunUnheldTask(readNext);
        starting = null;
    }

    async Resumable ReadNext()
    {
        var asked = starting!;
        starting = null;
        OnReply(asked, await table.Transport.Request(asked.Route!, "GET"));
    }

    void OnReply(Inquiry asked, LabResponse? reply)
    {
        asked.Reading = false;
        asked.Next.DueIn(table.DeviceNowMs, asked.Reads * RetryStepMs);
        if (reply is not { Ok: true, Data: { } data } || !data.IsTrue("testOnly"))
        {
            return;
        }

        if (NativeMatchBonus.Read(data) is { } bonus && bonus.MatchesViewer(table.Store.Current?.Game))
        {
            asked.Bonus = bonus;
        }

        var gameHasNoBonus = data.TryGetPropertyValue("bonus", out var member) && member is null;
        asked.Done = gameHasNoBonus || asked.Bonus is not null;
    }

    readonly record struct Identity(string? Game, string? User, string? ServerInstance);

    /// <summary>The reads made for one identity. A reply to one that has been replaced changes nothing that is still looked at.</summary>
    sealed class Inquiry(Identity identity)
    {
        public Identity Identity => identity;

        /// <summary>The read's path, made with the inquiry where its game is known by then, which is when the match is found.</summary>
        public string? Route { get; set; } = identity.Game is { } game && Uuid.IsHyphenated(game) ? ApiPaths.MatchBonus(game) : null;

        public NativeMatchBonus? Bonus { get; set; }

        public bool Reading { get; set; }

        public bool Done { get; set; }

        public int Reads { get; set; }

        public DeviceDeadline Next { get; } = new();
    }
}
