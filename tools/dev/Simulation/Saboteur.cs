/*
 * Strikes players with faults drawn from a weighted table and takes the faults back later. Strike
 * picks the player and the fault: network faults wait in the player's network for matching
 * requests, outages begin at once and queue the action that ends them, and the rest act directly
 * on the disk, the clock or the player. The caller must keep calling EndOutagesThatAreOver as
 * simulated time passes, since nothing else ends an outage before Relent.
 */
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>Makes the network, the disk, the clock, the clients and the server fail, and puts it all right again.</summary>
/// <param name="replies">In place of all that, spoils the server's replies in every way that leaves them unsound.</param>
sealed class Saboteur(Run run, IReadOnlyList<Monkey> monkeys, bool replies = false)
{
    /// <summary>
    /// Entries stay here even after requests have used them up; Relent disposes them all, so that
    /// none still waiting can hit a later request.
    /// </summary>
    readonly List<PlannedFault> planned = [];
    readonly List<(double Due, Action Undo)> outages = [];

    double Now => run.World.Clock.GetElapsedTime(0).TotalSeconds;

    public void Strike()
    {
        var monkey = run.Pick(monkeys);
        var (name, _, fault) = run.PickWeighted(Faults(monkey.Player), choice => choice.Weight);
        // Noted before the fault runs, so that the diary names it even if the fault itself throws.
        run.Diary.Note($"{monkey.Name} suffers: {name}");
        run.Tally.Count("faults", name);
        fault();
    }

    public void EndOutagesThatAreOver() => EndOutages(Now);

    public void Relent()
    {
        // Infinity lies past every due time, so outages still running are undone here, in the
        // order in which they began.
        EndOutages(double.PositiveInfinity);
        planned.ForEach(fault => fault.Dispose());
        foreach (var player in monkeys.Select(monkey => monkey.Awake().Player))
        {
            player.Disk.FailWrite(int.MaxValue);
            // A clock jump has no due time; it lasts until another jump replaces it or this line
            // clears it.
            player.Host.Time.Error = TimeSpan.Zero;
        }
    }

    (string Name, double Weight, Action Fault)[] Faults(Player player) => replies ? SpoiltReplies(player) : Failures(player);

    (string Name, double Weight, Action Fault)[] SpoiltReplies(Player player) =>
    [
        .. ReplyMangling.Telling.Select(kind => ($"{kind}", 1.0, (Action)(() =>
            Plan(player, new NetworkFault { EditReply = reply => ReplyMangling.Apply(reply, kind, run.Dice) })))),
        ("reply drips", 1, () => Plan(player, new NetworkFault { BytesPerFrame = run.Dice.Next(1, 16) })),
    ];

    (string Name, double Weight, Action Fault)[] Failures(Player player) =>
    [
        ("request dropped", 4, () => Plan(player, new NetworkFault { DropsRequest = true })),
        ("reply dropped", 6, () => Plan(player, new NetworkFault { DropsReply = true })),
        ("reply cut", 2, () => Plan(player, new NetworkFault { CutsReply = true })),
        ("request delayed", 2, () => Plan(player, new NetworkFault { RequestDelaySeconds = Seconds(upTo: 10) })),
        ("reply delayed", 3, () => Plan(player, new NetworkFault { ReplyDelaySeconds = Seconds(upTo: 10) })),
        ("reply damaged", 5, () => Plan(player, new NetworkFault { EditReply = reply => ReplyDamage.Apply(reply, run.Dice) })),
        ("answered 401", 0.5, () => Plan(player, NetworkFault.Answers(401, """{"error":"UNAUTHORIZED"}"""))),
        ("answered 500", 2, () => Plan(player, NetworkFault.Answers(500, """{"error":"INTERNAL_ERROR"}"""))),
        ("offline", 1.5, () => Outage(() => player.Network.Offline = true, () => player.Network.Offline = false)),
        ("disk write fails", 2, () => player.Disk.FailWrite(run.Dice.Next(1, 6))),
        ("killed at a write", 1, () => player.Disk.KillAtWrite(run.Dice.Next(1, 6))),
        ("clock jumps", 1, () => player.Host.Time.Error = TimeSpan.FromMinutes(run.Pick(-90, -5, 0, 5, 90))),
        ("paused", 1.5, () => Outage(() => player.Pause(), () => player.Resume())),
        ("killed", 1, () => player.Kill()),
        ("server restarted", 0.5, () => Outage(run.World.StopServer, run.World.StartServer)),
    ];

    double Seconds(double upTo) => run.Dice.NextDouble() * upTo;

    // Reads far outnumber writes, and it is the writes that can do harm.
    void Plan(Player player, NetworkFault fault)
    {
        // Repeated entries act as weights: POST fills three of the eight places, "*" two and GET
        // only one.
        var method = run.Pick("*", "*", "GET", "POST", "POST", "POST", "PATCH", "DELETE");
        planned.Add(player.Network.Next(method, "/api/*", fault, times: run.Pick(1, 1, 1, 2, 4)));
    }

    void Outage(Action begin, Action end)
    {
        begin();
        // Drawn in two stages, a limit and then a share of it: a limit of 80 and a draw of 0.25
        // end the outage after 20 seconds.
        outages.Add((Now + Seconds(upTo: run.Pick(3, 15, 80)), end));
    }

    void EndOutages(double until)
    {
        outages.FindAll(outage => outage.Due <= until).ForEach(outage => outage.Undo());
        // The condition must match the one above: an outage removed without its undo would leave
        // the server stopped or a player offline, and one kept after it would be undone again.
        outages.RemoveAll(outage => outage.Due <= until);
    }
}
