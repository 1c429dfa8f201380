/*
 * Checks how an admission request is recognised, stored, confirmed and acknowledged. The vault
 * dictionary stands for the device's storage: each Restored call opens a new journal over it, so a
 * second journal sees what the first one wrote, as after a restart. NativeAdmissionRecovery works
 * on the same vault through queued jobs, which the host begins, finishes or awaits. The
 * constructor registers the server address, whose origin ends up in the stored record.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Tests.Server;

public sealed class AdmissionJournalTests : IDisposable
{
    const string Instance = "7b0c1f0e-5a57-4d1b-9a55-0d6c1f3b2a10";

    readonly HeadlessHost host = new();
    readonly Dictionary<string, string> vault = [];

    public AdmissionJournalTests() => host.Engine.Services.Add(new ServerAddress("https://game.example", Instance));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The operation depends on method, path and body together. An onboarding text turns a tutorial
    /// into first-play, while a missing body still gives a tutorial. A private table's "start", or
    /// a kind that is not text, gives no operation.
    /// </summary>
    [Theory]
    [InlineData("/api/games/tutorial", """{"onboarding":"wdjhq-mxxdx-vkhh-f2"}""", "first-play")]
    [InlineData("/api/games/tutorial", null, "tutorial")]
    [InlineData("/api/private-tables", """{"action":"join","kind":"competitive"}""", "competitive-join")]
    [InlineData("/api/private-tables", """{"action":"start","kind":"gathering"}""", null)]
    [InlineData("/api/private-tables", """{"action":"join","kind":{}}""", null)]
    public void Only_the_seven_posts_are_admissions(string path, string? body, string? operation)
    {
        Assert.Equal(operation, NativeAdmissionGateway.Operation(path, "POST", LabJson.TryParse(body)));
        Assert.Null(NativeAdmissionGateway.Operation(path, "GET", LabJson.TryParse(body)));
    }

    /// <summary>
    /// Each case breaks one rule: a fraction, 2^53 (one past the range of safe integers), an array,
    /// and a request id supplied by the caller.
    /// </summary>
    [Theory]
    [InlineData("""{"room":1.5}""")]
    [InlineData("""{"room":9007199254740992}""")]
    [InlineData("""{"room":[0]}""")]
    [InlineData("""{"admissionRequestId":"mine"}""")]
    public void A_payload_holds_plain_values_of_known_names(string payload) => Assert.Equal(
        "INVALID_ADMISSION_REQUEST",
        Assert.Throws<ArgumentException>(() => Restored().Prepare("matchmaking", LabJson.Parse(payload))).Message);

    [Fact]
    public void The_stored_record_has_its_fixed_form_and_gives_the_same_request_the_same_id()
    {
        var id = Restored().Prepare("matchmaking", new JsonObject { ["room"] = 2, ["adGrantId"] = null }).RequestId;

        var (key, text) = Assert.Single(vault);
        // The key is pinned literally because a record is found only by it: if it came out
        // differently, records already stored would no longer be found.
        Assert.Equal("admission-v1-67d3b4f3f91ffc6ad7e9678be78b21cc0db5507b0a0cc5cffff3a276048034a8", key);
        // Three dollar signs make three braces an interpolation, so the closing double brace of
        // the JSON stays literal. The payload's names come out as adGrantId, room although they
        // were given the other way round.
        var expected = $$$"""
            {"version":1,"origin":"https://game.example","instanceId":"{{{Instance}}}","userId":"user-1","pending":
            {"requestId":"{{{id}}}","operation":"matchmaking","payload":{"adGrantId":null,"room":2},"cancelRequested":false}}
            """;
        Assert.Equal(expected.ReplaceLineEndings(""), text);
        // Neither the order of the names nor int against long makes it another request, so the
        // pending id is handed out again instead of a new one.
        Assert.Equal(id, Restored().Prepare("matchmaking", new JsonObject { ["adGrantId"] = null, ["room"] = 2L }).RequestId);
    }

    /// <summary>
    /// Each case replaces one piece of a good record: the version's type, the owner, a payload
    /// name, the operation, or the set of members. The changed text stays under its old key, so the
    /// journal does find it and must reject it by content.
    /// </summary>
    [Theory]
    [InlineData("\"version\":1", "\"version\":\"1\"")]
    [InlineData("user-1", "user-2")]
    [InlineData("\"room\"", "\"title\"")]
    [InlineData("\"matchmaking\"", "\"match\"")]
    [InlineData("false", "false,\"note\":null")]
    public void A_record_that_differs_in_any_way_is_invalid(string original, string changed)
    {
        Restored().Prepare("matchmaking", new JsonObject { ["room"] = 2 });
        var (key, text) = Assert.Single(vault);
        vault[key] = text.Replace(original, changed, StringComparison.Ordinal);

        Assert.Equal("invalid", Restored().Status);
    }

    [Fact]
    public void A_confirmed_result_is_final_and_only_it_can_be_acknowledged()
    {
        var journal = Restored();
        var id = journal.Prepare("tutorial", []).RequestId;
        // Fills in the right id and operation, so only the state or the result can make a receipt
        // invalid.
        string Observe(string rest) => journal.Observe(id, LabJson.Parse($$"""{"requestId":"{{id}}","operation":"tutorial",{{rest}}}"""));

        Assert.False(journal.Acknowledge(id, "game", "a"));
        // Before a commit, an absent receipt is merely "missing", and the two invalid ones below
        // do not stop a good one from being accepted. After the commit, another game, a
        // cancellation and even an absent receipt are all invalid.
        Assert.Equal("missing", journal.Observe(id, null));
        Assert.Equal("invalid", Observe(""" "state":"committed","result":{"kind":"ticket","id":"a"} """));
        Assert.Equal("invalid", Observe(""" "state":"committed","result":{"kind":"game","id":"../a"} """));
        Assert.Equal("committed", Observe(""" "state":"committed","result":{"kind":"game","id":"a"} """));
        Assert.Equal("invalid", Observe(""" "state":"committed","result":{"kind":"game","id":"b"} """));
        Assert.Equal("invalid", Observe(""" "state":"cancelled" """));
        Assert.Equal("invalid", journal.Observe(id, null));
        Assert.False(journal.Acknowledge(id, "game", "b"));
        Assert.True(journal.Acknowledge(id, "game", "a"));
        // The acknowledgement cleared the pending request, so its id is no longer known.
        Assert.Equal("stale", journal.Observe(id, null));
    }

    [Fact]
    public void A_job_of_an_earlier_owner_still_runs_but_is_never_heard_of()
    {
        var worker = new NativeAdmissionRecovery(vault.GetValueOrDefault, Write);
        host.Await(() => worker.Restore(Instance, "user-1"));
        var queued = host.Begin(() => worker.Prepare("tutorial", []));

        // The upper-case instance id is refused without waiting for the queue. The refusal still
        // drops user-1 as owner: the worker is no longer busy, the queued job's result is withheld
        // as null, and the next Prepare asks for an owner.
        Assert.Equal("INVALID_ADMISSION_OWNER", host.Begin(() => worker.Restore(Instance.ToUpperInvariant(), "user-2")).GetResult()?.Error);
        Assert.False(worker.Busy);
        Assert.Null(host.Finish(queued).GetResult());
        Assert.Equal("ADMISSION_OWNER_REQUIRED", host.Await(() => worker.Prepare("tutorial", []))?.Error);
        Assert.Null(host.Await(() => worker.Restore(Instance, "user-2"))?.Intent);
        // The withheld job did its work all the same: user-1's request lies in the vault.
        Assert.NotNull(Restored().Pending);
    }

    [Fact]
    public void A_job_that_a_stopped_wait_leaves_queued_runs_as_it_was_asked_and_serves_no_later_job()
    {
        var worker = new NativeAdmissionRecovery(vault.GetValueOrDefault, Write);
        host.Await(() => worker.Restore(Instance, "user-1"));
        var waiting = new Node("Waiting").Add<Group>().RunTask(async () => await worker.Prepare("tutorial", []));
        // Stopping the node ends the wait and leaves the job in the queue. The next Prepare must
        // therefore get its own result, with the id that is in the vault, and not one left over
        // from the abandoned job.
        waiting.Stop();

        var prepared = host.Await(() => worker.Prepare("tutorial", []));
        var id = Restored().Pending!.RequestId;
        Assert.Equal(("prepared", id), (prepared?.Outcome, prepared?.Intent?.RequestId));
        var receipt = LabJson.Parse($$$"""{"requestId":"{{{id}}}","operation":"tutorial","state":"committed","result":{"kind":"game","id":"a"}}""");
        Assert.Equal("committed", host.Await(() => worker.Observe(id, receipt))?.Outcome);

        // Naming the wrong game is answered as stale and leaves the record in place, which is why
        // the right acknowledgement after it still succeeds.
        var refused = host.Await(() => worker.Acknowledge(id, "game", "b"));
        var acknowledged = host.Await(() => worker.Acknowledge(id, "game", "a"));
        Assert.Equal(("stale", null), (refused?.Outcome, refused?.Answer));
        Assert.Equal(("acknowledged", 200L, true), (acknowledged?.Outcome, acknowledged?.Answer?.Status, acknowledged?.Answer?.Data.IsTrue("admissionResolved")));
        Assert.Null(Restored().Pending);
    }

    [Theory]
    [InlineData("""{"ticket":{"id":"t","status":"matched","gameId":"g-1"}}""", "g-1")]
    [InlineData("""{"ticket":{"id":"t","status":"m\u0061tched","gameId":"g\u002d1"}}""", "g-1")]
    [InlineData("""{"ticket":{"id":"t","status":"searching","gameId":"g-1"}}""", null)]
    [InlineData("""{"ticket":{"id":"t","status":"matched","gameId":7}}""", null)]
    [InlineData("""{"ticket":{"id":"t","status":"matched"}}""", null)]
    [InlineData("""{"ticket":{"status":["matched"],"gameId":"g-1"}}""", null)]
    [InlineData("""{"ticket":"matched","gameId":"g-1"}""", null)]
    [InlineData("""{"status":"matched","gameId":"g-1"}""", null)]
    public void A_ticket_s_reader_names_the_game_of_a_matched_ticket_alone_and_leaves_the_document_as_it_came(string reply, string? game)
    {
        var data = LabJson.Parse(reply)!;

        Assert.Equal(game, (NativeAdmissionGateway.ReadTicket(data) as MatchedTicket)?.Game);
        // Compares with a second parse of the same reply, so a reader that altered the document
        // would be caught.
        Assert.Equal(LabJson.Parse(reply)!.ToJsonString(), data.ToJsonString());
        Assert.Equal(
            [NativeAdmissionGateway.ReadTicket, null, null, null, NativeAdmissionGateway.ReadBootstrap],
            new[] { "GET /api/matchmaking/t", "GET /api/matchmaking", "DELETE /api/matchmaking/t", "GET /api/games/t", "GET /api/bootstrap" }
                .Select(request => request.Split(' ')).Select(request => NativeAdmissionGateway.ReaderOf(request[1], request[0])));
    }

    void Write(string key, string text) => vault[key] = text;

    /// <summary>
    /// Restore runs before the journal is handed out, so its status and pending request reflect the
    /// vault. GetValueOrDefault gives null for a key never written, which is how an empty vault
    /// looks to the journal.
    /// </summary>
    NativeAdmissionJournal Restored()
    {
        var journal = new NativeAdmissionJournal(Instance, "user-1", vault.GetValueOrDefault, Write);
        journal.Restore();
        return journal;
    }
}
