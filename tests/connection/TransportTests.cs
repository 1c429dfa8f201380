/*
 * Pins down how the transport guards, builds, sends and interprets calls, using a World that holds
 * the clock, the server and a network whose log records the calls that went out. A test takes a
 * player from the World, registers faults for the next matching call, makes the call and then
 * compares the reply with the log. The order matters: a fault must be registered before its call,
 * and ClearLog must follow the connection where a test counts entries. Calls refused locally leave
 * no entry in the log. Object and Written supply bodies that are written straight to a JSON
 * writer.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Platform;

namespace Zelk.Tests.Server;

public sealed class TransportTests : IDisposable
{
    const string Bootstrap = "/api/bootstrap";
    const string Register = "/api/auth/register";
    const string Health = "/api/candidate/health";
    const string Grant = "0A1B2C3D-0000-4000-8000-00000000000f";

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Nothing_but_the_handshake_is_sent_until_the_server_has_named_itself()
    {
        var player = world.BarePlayer();

        // Route and form rules come before the handshake check, so these two calls get their own
        // errors even on a player that has not connected. Only the allowed Bootstrap call gets as
        // far as the missing handshake.
        Assert.Equal("LAB_FORM_REQUIRED", player.Request("/api/support", "POST").Error);
        Assert.Equal("LAB_ROUTE_REFUSED", player.Request("/api/admin").Error);
        Assert.Equal("LAB_HANDSHAKE_REQUIRED", player.Request(Bootstrap).Error);
        Assert.Empty(world.Network.Log);

        Assert.True(player.Await(player.Transport.Connect)?.Ok);
        Assert.Equal("LAB_METHOD_REFUSED", player.Request("/api/account", "PATCH").Error);
        Assert.Equal("LAB_GRANT_REFUSED", player.Await(() => player.Transport.RequestGrant(Bootstrap, "GET", null, Grant))?.Error);
        // The handshake is the sole entry: the refused method and the refused grant after it never
        // reached the network.
        Assert.Equal([$"GET {Health}?avatarCatalog=2"], world.Network.Log.Select(sent => $"{sent.Call}"));
    }

    /// <summary>
    /// The values are raw JSON, compared strictly: neither the number 1.0 nor the string "1" will
    /// do as the protocol, and the lab name is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("protocol", "1.0")]
    [InlineData("protocol", "\"1\"")]
    [InlineData("lab", "\"Ludra-candidate\"")]
    [InlineData("instanceId", "\"11111111-1111-4111-8111-111111111111\"")]
    public void A_server_that_names_itself_otherwise_is_sent_no_cookie(string member, string value)
    {
        var player = world.ConnectedPlayer();
        // A 503 from the health route says nothing about who the server is, so an earlier
        // handshake stays valid. Only the mismatch further down withdraws it.
        world.Network.ReplaceNextReply("GET", Health, 503, "{}");
        player.Await(player.Transport.Connect);
        Assert.True(player.Transport.Ready);

        world.Network.EditNextReply("GET", Health, health => health[member] = JsonNode.Parse(value));

        Assert.Equal("LAB_IDENTITY_MISMATCH", player.Await(player.Transport.Connect)?.Error);
        Assert.Equal("LAB_HANDSHAKE_REQUIRED", player.Request(Bootstrap).Error);
        // The refused reply must not replace the known instance id, which still names the server
        // that was accepted first.
        Assert.Equal(world.Address.InstanceId, player.Transport.InstanceId);
        // The player has a session by now, so this shows that health calls leave the cookie out,
        // even towards a server that was accepted before.
        Assert.All(world.Network.Log, sent => Assert.Null(sent.Call.Header("Cookie")));
    }

    [Fact]
    public void A_request_carries_the_fixed_headers_and_its_reply_the_times_of_both_sides()
    {
        var player = world.ConnectedPlayer();
        var sentAt = world.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        world.Network.DelayNextReply("PATCH", Bootstrap, seconds: 2);

        var reply = player.Request(Bootstrap, "PATCH", new JsonObject { ["locale"] = "ru" });
        // Taken before the grant request below, which adds a later entry to the log.
        var call = world.Network.Log[^1].Call;
        player.Await(() => player.Transport.RequestGrant("/api/daily-reward", "GET", null, Grant));

        Assert.Equal(
            ["User-Agent", "Accept", "x-zelk-client-surface", "x-zelk-distribution-channel", "Cookie"],
            call.Headers.Select(h => h.Name));
        Assert.Equal(("application/json", """{"locale":"ru"}"""), (call.Body?.ContentType, call.Body?.Text));
        Assert.Equal(sentAt, reply.SentAtMs, tolerance: 1);
        // The delay holds up the reply, not the server, so the server's time stays near sentAt and
        // only the time of receipt moves by 2000 ms.
        Assert.Equal(sentAt, reply.ServerRespondedAtMs, tolerance: 1);
        Assert.Equal(sentAt + 2000, reply.ReceivedAtMs, tolerance: 20);
        Assert.Equal(Grant, world.Network.Log[^1].Call.Header("x-rewarded-grant-id"));
    }

    /// <summary>
    /// An error member counts only when the status is not a success, and a number there is taken as
    /// text, 404 becoming "404". Text that is not shaped like a code, such as one with a line break
    /// or a space, gives LOCAL_REQUEST_FAILED. The outcome is uncertain when the body cannot be
    /// read as JSON and for 408 and 500, but not for a refusal such as 409.
    /// </summary>
    [Theory]
    [InlineData(200, """{"error":"IGNORED"}""", null, false)]
    [InlineData(204, "", "INVALID_RESPONSE", true)]
    [InlineData(302, "{}", "LAB_REDIRECT_REFUSED", false)]
    [InlineData(404, "<html>", "INVALID_RESPONSE", true)]
    [InlineData(404, """{"error":404}""", "404", false)]
    [InlineData(408, "{}", "LOCAL_REQUEST_FAILED", true)]
    [InlineData(409, """{"error":"VERSION_CONFLICT"}""", "VERSION_CONFLICT", false)]
    [InlineData(409, """{"error":"CODE\n"}""", "LOCAL_REQUEST_FAILED", false)]
    [InlineData(500, """{"error":"Try later"}""", "LOCAL_REQUEST_FAILED", true)]
    public void Every_reply_becomes_data_or_an_error_code_and_only_a_good_one_gets_its_reader_s_model(
        int status, string body, string? error, bool uncertain)
    {
        var player = world.ConnectedPlayer();
        world.Network.ReplaceNextReply("GET", Bootstrap, status, body);

        var reply = player.Await(() => player.Transport.Reading(Bootstrap, "GET", null, read: data => $"{data.Count} members"));

        Assert.NotNull(reply);
        Assert.Equal((status, error, uncertain, error is null), ((int)reply.Status, reply.Error, reply.Uncertain, reply.Ok));
        // The reader runs on the parsed data of a good reply, so the 200 row yields "1 members";
        // with an error the model stays null.
        Assert.Equal(reply.Ok ? $"{reply.Data.Count} members" : null, reply.Model);
    }

    [Fact]
    public void A_write_whose_reply_breaks_off_or_comes_too_late_is_uncertain_and_is_not_repeated()
    {
        var player = world.ConnectedPlayer();
        // Each fault strikes after the server has handled the call: the reply is cut, dropped, 8.1
        // seconds late or never moves on. The client therefore sees status 0 in all four cases.
        NetworkFault[] faults =
            [new() { CutsReply = true }, new() { DropsReply = true }, new() { ReplyDelaySeconds = 8.1 }, new() { BytesPerFrame = 0 }];
        world.Network.ClearLog();

        foreach (var fault in faults)
        {
            world.Network.Next("POST", Register, fault);
            var reply = player.Request(Register, "POST", new JsonObject { ["locale"] = "ru" });
            Assert.Equal((0, "LOCAL_CONNECTION_UNAVAILABLE", true), (reply.Status, reply.Error, reply.Uncertain));
        }

        // Four entries for four requests prove that nothing was retried, and the 200s that the
        // server did carry out the writes. That is why the client must report them as uncertain:
        // repeating one could register twice.
        Assert.Equal([200, 200, 200, 200], world.Network.Sent("POST", Register).Select(sent => sent.Reply?.Status));
    }

    [Fact]
    public void A_read_that_repeats_is_built_once_until_its_session_changes_whatever_reads_come_between()
    {
        var player = world.ConnectedPlayer();
        world.Network.ClearLog();

        player.Request(Bootstrap);
        player.Request(Bootstrap);
        player.Request("/api/daily-reward");
        player.Request(Bootstrap);
        player.Transport.ResetSession();
        player.Request(Bootstrap);

        var calls = world.Network.Log.Select(sent => sent.Call).ToList();
        // Log entries 0, 1 and 3 are the Bootstrap reads of one session and entry 2 is the read in
        // between. They share one call object, so a cache that remembered only the latest route
        // would fail here.
        Assert.Same(calls[0], calls[1]);
        Assert.Same(calls[0], calls[3]);
        // The cookie is part of the built call, so reusing the object after a reset would send the
        // old session's cookie.
        Assert.NotSame(calls[3], calls[4]);
        Assert.Equal(
            ["/api/bootstrap", "/api/bootstrap", "/api/daily-reward", "/api/bootstrap", "/api/bootstrap"],
            calls.Select(call => call.Uri.AbsolutePath));
        Assert.NotNull(calls[3].Header("Cookie"));
        Assert.Null(calls[4].Header("Cookie"));
    }

    [Fact]
    public void A_read_made_ahead_goes_out_as_made_and_one_that_would_be_refused_is_made_ahead_of_nothing()
    {
        var player = world.ConnectedPlayer();
        world.Network.ClearLog();

        player.Transport.Prepare(Bootstrap, "GET");
        // Preparing a route or method that is not allowed neither throws nor makes it allowed; the
        // real request still gets its own error below.
        player.Transport.Prepare("/api/nowhere", "GET");
        player.Transport.Prepare(Bootstrap, "DELETE");
        var read = player.Request(Bootstrap);

        Assert.True(read.Ok);
        Assert.Equal(LabErrors.RouteRefused, player.Request("/api/nowhere").Error);
        Assert.Equal(LabErrors.MethodRefused, player.Request(Bootstrap, "DELETE").Error);
        player.Request(Bootstrap);
        // Two entries are the two Bootstrap reads, so neither the three Prepare calls nor the two
        // refused requests sent anything.
        Assert.Equal(2, world.Network.Log.Count);
        Assert.Same(world.Network.Log[0].Call, world.Network.Log[1].Call);
    }

    [Fact]
    public void A_body_written_for_each_request_goes_out_as_its_object_would_and_the_log_keeps_each_as_it_was_sent()
    {
        var player = world.ConnectedPlayer();
        // Covers what two JSON writers might escape differently: a zero-width character, quotes
        // and slashes, HTML characters, a surrogate pair and a lone surrogate, control characters,
        // and empty against null.
        string?[] locales = ["ru", "نیم\u200cفاصله", "\"quoted\" \\ back/slash", "</script>&<'>", "\U0001F0A1 \uD83C", "\u0000\u001f\u2028", "", null];
        world.Network.ClearLog();
        player.Transport.Prepare(Bootstrap, "PATCH", writesBody: true);
        Assert.Empty(world.Network.Log);

        foreach (var locale in locales)
        {
            player.Await(() => player.Transport.Writing(Bootstrap, "PATCH", Object(json => json.WriteString("locale", locale)), read: null));
        }

        var sent = world.Network.Log.Select(exchange => exchange.Call).ToList();
        // Compared only after the last send, so log entries that shared one reused buffer would
        // all show the last body and fail.
        Assert.Equal(locales.Select(locale => LabJson.Write(new JsonObject { ["locale"] = locale })), sent.Select(call => call.Body?.Text));
        // The address was built once by Prepare and serves each body; only the body changes from
        // call to call.
        Assert.All(sent, call => Assert.Same(sent[0].Uri, call.Uri));
    }

    [Fact]
    public void A_read_that_tells_its_revision_goes_out_as_its_whole_path_would_in_one_call_and_only_where_every_revision_may()
    {
        const string Chat = "/api/games/g1/chat?snapshot=1";
        var player = world.ConnectedPlayer();
        world.Network.ClearLog();
        player.Transport.PrepareSince(Chat, read: null);
        Assert.Empty(world.Network.Log);

        // Null leaves knownRevision out, whereas 0 is a real revision and is sent. long.MaxValue
        // is the longest number that has to fit in the path.
        foreach (var revision in new long?[] { null, 0, 7, long.MaxValue })
        {
            player.Await(() => player.Transport.ReadingSince(Chat, revision, read: null));
        }

        // Refused: a revision below 0, and paths that are allowed alone but not with a revision, or not at all.
        (string Path, long? Revision)[] refused = [(Chat, -1), (Bootstrap, 3), ("/api/friends", null), ($"{Chat}&catalog=1", 3)];
        foreach (var (path, revision) in refused)
        {
            Assert.Equal(LabErrors.RouteRefused, player.Await(() => player.Transport.ReadingSince(path, revision, read: null))?.Error);
        }

        var sent = world.Network.Log.Select(exchange => exchange.Call).ToList();
        Assert.Equal(
            [
                "/api/games/g1/chat?snapshot=1&avatarCatalog=2",
                "/api/games/g1/chat?snapshot=1&knownRevision=0&avatarCatalog=2",
                "/api/games/g1/chat?snapshot=1&knownRevision=7&avatarCatalog=2",
                $"/api/games/g1/chat?snapshot=1&knownRevision={long.MaxValue}&avatarCatalog=2",
            ],
            sent.Select(call => call.Uri.PathAndQuery));
        // The addresses differ by revision, but the headers must be the same object, so only the
        // address is built anew for each call.
        Assert.All(sent, call => Assert.Same(sent[0].Headers, call.Headers));
    }

    [Fact]
    public void A_written_body_that_is_no_single_object_sends_nothing_and_one_that_may_enter_a_game_goes_through_the_journal()
    {
        var player = world.ConnectedPlayer();
        // In turn: an object left open, a bare number, an end without a start, and nothing at all.
        // Each must come back as a reply with an error; an exception must not reach the caller.
        Action<Utf8JsonWriter>[] broken =
            [json => json.WriteStartObject(), json => json.WriteNumberValue(1), json => json.WriteEndObject(), _ => { }];
        world.Network.ClearLog();

        foreach (var write in broken)
        {
            var reply = player.Await(() => player.Transport.Writing(Bootstrap, "PATCH", new Written(write), read: null));
            Assert.Equal("LOCAL_REQUEST_FAILED", reply?.Error);
        }

        Assert.Empty(world.Network.Log);
        player.Await(() => player.Transport.Writing("/api/games/tutorial", "POST", Object(_ => { }), read: null));
        // The body was an empty object, so admissionRequestId can only have been added on the way
        // out, by the journal that handles calls which may enter a game.
        Assert.True(world.Network.Sent("POST", "/api/games/tutorial").Single().Json?.ContainsKey("admissionRequestId"));
    }

    [Fact]
    public void A_session_reset_drops_calls_in_flight_and_keeps_the_handshake()
    {
        var player = world.ConnectedPlayer();
        var answered = false;
        world.Network.DelayNextReply("GET", Bootstrap, seconds: 5);
        var call = player.Begin(() => player.Transport.Request(Bootstrap, "GET", null, _ => answered = true));

        player.Transport.ResetSession();
        // Far shorter than the five-second delay, so the call must have ended because of the reset
        // and not because its reply came.
        player.Wait(0.1);

        Assert.True(call.IsCompleted);
        Assert.False(answered);
        // A 401 is the server's own answer. Had the reset dropped the handshake too, the request
        // would have been refused locally and never been sent.
        Assert.Equal(401, player.Request(Bootstrap).Status);
    }

    [Fact]
    public void Only_a_sign_in_gives_a_session_and_only_a_sign_out_ends_it()
    {
        var player = world.ConnectedPlayer();
        var session = player.Transport.SessionHeader;
        HttpReply WithCookie(HttpReply reply, string cookie) =>
            reply with { Headers = new Dictionary<string, string> { ["Set-Cookie"] = cookie } };

        // A well-formed session cookie on a plain read must be ignored; the comparison with the
        // first session header below would show it had been taken.
        world.Network.Next("GET", Bootstrap, new() { EditReply = reply => WithCookie(reply, "zelk_session=" + new string('A', 52)) });
        player.Request(Bootstrap);
        world.Network.Next("POST", Register, new() { EditReply = reply => WithCookie(reply, "zelk_session=; Max-Age=0") });
        var signIn = player.Request(Register, "POST", new JsonObject { ["locale"] = "en" });

        // The sign-in succeeded on the server but its cookie is empty, so it is a definite error,
        // not an uncertain one, and the session the player already had is kept.
        Assert.Equal((200, "LAB_SESSION_MISSING", false), (signIn.Status, signIn.Error, signIn.Uncertain));
        Assert.Equal(session, player.Transport.SessionHeader);
        Assert.True(player.Request("/api/auth/session", "DELETE").Ok);
        Assert.False(player.Transport.HasSession);
    }

    [Fact]
    public void A_session_outlives_a_kill_of_the_client_and_a_restart_of_the_server()
    {
        var player = world.ConnectedPlayer();
        world.StopServer();
        Assert.Equal("LOCAL_CONNECTION_UNAVAILABLE", player.Request(Bootstrap).Error);

        world.StartServer();
        // The server has to be up again before the reconnect, which makes a new handshake. The
        // same user id afterwards shows that both sides kept the session.
        player.Kill().Reconnect();

        Assert.Equal(player.UserId, player.Request(Bootstrap).Data.Find("user").FindText("id"));
    }

    /// <summary>
    /// Wraps the given members in exactly one JSON object, the only shape Writing accepts; with no
    /// members it writes an empty object.
    /// </summary>
    static Written Object(Action<Utf8JsonWriter> members) => new(json =>
    {
        json.WriteStartObject();
        members(json);
        json.WriteEndObject();
    });

    sealed class Written(Action<Utf8JsonWriter> write) : IWrittenBody
    {
        public void Write(Utf8JsonWriter json) => write(json);
    }
}
