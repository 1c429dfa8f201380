/*
 * Checks how a matchmaking state takes status answers for its ticket. The constructor begins an
 * attempt and has its ticket accepted, so each test starts from a running search. Read wraps a
 * status fragment in an answer for that ticket and passes it on under the current attempt.
 */
using Zelk.Connection;
using Zelk.Features.Lobby;
using static Zelk.Features.Lobby.NativeMatchStatus;

namespace Zelk.Tests.Lobby;

public sealed class MatchStatusTests
{
    const string Ticket = "0a000000-0000-4000-8000-000000000001";
    const string Waiting = """ "status":"waiting","remainingSeconds":9,"foundPlayers":2 """;
    const string Starting = """ "status":"starting" """;
    const string Cancelled = """ "status":"cancelled" """;
    const string Match = """ "status":"matched","gameId":"0b000000-0000-4000-8000-000000000002" """;

    readonly NativeMatchmakingState state = new();

    public MatchStatusTests() => state.AcceptTicket(state.Begin(room: 1, coins: 100, entryFee: 100), Ticket, serverRoom: 1);

    /// <summary>
    /// A match wins even after a cancel was requested, while a cancellation counts only if it was
    /// requested. Starting cannot go back to waiting, and an upper-case game id is refused.
    /// </summary>
    [Theory]
    [InlineData(Waiting, false, Match, true, Ready)]
    [InlineData(Waiting, true, Match, true, Ready)]
    [InlineData(Waiting, true, Cancelled, true, Idle)]
    [InlineData(Waiting, false, Cancelled, false, Searching)]
    [InlineData(Starting, false, Waiting, false, Searching)]
    [InlineData(Starting, true, Starting, true, Searching)]
    [InlineData(Waiting, false, """ "status":"waiting","remainingSeconds":121,"foundPlayers":2 """, false, Searching)]
    [InlineData(Waiting, false, """ "status":"matched","gameId":"0B000000-0000-4000-8000-000000000002" """, false, Searching)]
    public void A_ticket_moves_the_search_only_forwards(string first, bool cancel, string next, bool accepted, NativeMatchStatus status)
    {
        Read(first);
        if (cancel)
        {
            state.RequestCancel();
        }

        // Tuple parts are evaluated from left to right, so Status is read after the second answer
        // has been taken. Swapping them would check the state too early.
        Assert.Equal((accepted, status), (Read(next), state.Status));
    }

    [Fact]
    public void A_repeated_status_shows_nothing_new_and_an_earlier_attempt_is_not_heard()
    {
        var earlier = state.Attempt;
        Read(Waiting);
        var revision = state.Revision;
        Assert.True(Read(Waiting));
        Assert.Equal(revision, state.Revision);

        // The new Begin makes the number saved above stale, so even the right ticket must be
        // refused under it.
        state.InvalidateOwner();
        state.Begin(room: 1, coins: 0, entryFee: 0);

        Assert.False(state.AcceptTicket(earlier, Ticket, serverRoom: 1));
        Assert.False(state.MarkUnknown(earlier, "LATE"));
    }

    bool Read(string members) => state.AcceptStatus(state.Attempt, LabJson.Parse($$"""{"id":"{{Ticket}}","room":1,{{members}} }"""));
}
