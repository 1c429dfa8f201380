/*
 * Runs the game server inside the test process and gives tests a small HTTP vocabulary for it.
 * ServerRig owns the server, its options and the fake clock; a Caller adds one player's session
 * cookie to each request and passes it to ServerRig.Send, which returns an Answer with the status,
 * the bytes and any cookie. JsonPaths then reads values out of the parsed body. Errors reported by
 * the server collect in one list, which Send checks after each request. Callers hold the rig and
 * not the server, so they stay usable after a restart.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;
using Zelk.LocalServer;

namespace Zelk.Tests.LocalServer;

/// <summary>A local server in process on a stopped clock, spoken to in plain HTTP without any of the client's code.</summary>
sealed class ServerRig : IDisposable
{
    readonly ServerOptions options;
    /// <summary>
    /// Filled by the server through OnError and never cleared, so unless errors are expected, one
    /// report fails the request in progress and every later one.
    /// </summary>
    readonly List<Exception> errors = [];

    readonly bool expectsErrors;

    /// <param name="expectsErrors">Keeps what the server reports in <see cref="Errors"/>, where otherwise a request fails with it.</param>
    public ServerRig(int seed = 1, bool durable = false, bool expectsErrors = false)
    {
        this.expectsErrors = expectsErrors;
        var folder = durable ? Directory.CreateTempSubdirectory("zelk-server-").FullName : null;
        // Clock already has its value here, because property initializers run before the
        // constructor body.
        options = new ServerOptions { Seed = seed, Clock = Clock, DataFolder = folder, OnError = errors.Add };
        Server = GameServer.Start(options, host => host.UseTestServer());
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));

    public IReadOnlyList<Exception> Errors => errors;

    public GameServer Server { get; private set; }

    /// <summary>A caller without a session.</summary>
    public Caller Stranger => new(this, Id: "", Cookie: null);

    public Caller Register(string locale = "en") =>
        SignedInBy(Stranger.Post("/api/auth/register", new { deviceName = "Test", onboarding = "wdjhq-mxxdx-vkhh-f2", locale }));

    /// <summary>
    /// Keeps the part of Set-Cookie before the first semicolon, the name and value, since
    /// attributes such as the path do not belong in a request's Cookie header. The sign-in must
    /// answer 200.
    /// </summary>
    public Caller SignedInBy(Answer signIn) => new(this, signIn.Ok().Text("userId"), signIn.Cookie?.Split(';')[0]);

    public void Pass(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Starts a new server from the same options object, so seed, clock, data folder and error list
    /// carry over. The old server is disposed first, so the two never run on one folder together.
    /// </summary>
    public void Restart()
    {
        Server.Dispose();
        Server = GameServer.Start(options, host => host.UseTestServer());
    }

    public Answer Send(HttpRequestMessage request)
    {
        using var client = ((TestServer)Server.Services.GetRequiredService<IServer>()).CreateClient();
        // Starting the call on the thread pool keeps its continuations off the test's
        // synchronization context, which this blocking wait could otherwise starve.
        using var response = Task.Run(() => client.SendAsync(request)).GetAwaiter().GetResult();
        Assert.True(expectsErrors || errors.Count == 0, string.Join('\n', errors));
        using var content = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(content);
        // Single makes a reply with more than one Set-Cookie header fail loudly instead of losing
        // a cookie.
        var cookie = response.Headers.TryGetValues("Set-Cookie", out var cookies) ? cookies.Single() : null;
        return new Answer((int)response.StatusCode, content.ToArray(), cookie);
    }

    /// <summary>
    /// The server goes first, so that its folder is not deleted while it still runs.
    /// </summary>
    public void Dispose()
    {
        Server.Dispose();
        if (options.DataFolder is { } folder)
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>One player's connection. A body is an object to be written as JSON, a raw text, or ready content.</summary>
sealed record Caller(ServerRig Rig, string Id, string? Cookie)
{
    /// <summary>
    /// Read straight from the server's backend and anew on each use, so it shows the current
    /// balance but does not pass through the error check in Send.
    /// </summary>
    public Account Account => Rig.Server.Transact(backend => backend.Accounts.Get(Id));

    public JsonNode Bootstrap => Get("/api/bootstrap").Ok();

    public Answer Get(string path) => Send(HttpMethod.Get, path);

    public Answer Post(string path, object? body = null) => Send(HttpMethod.Post, path, body);

    public Answer Patch(string path, object body) => Send(HttpMethod.Patch, path, body);

    public Answer Delete(string path, object? body = null) => Send(HttpMethod.Delete, path, body);

    /// <summary>
    /// Credits the account without a request. The new GUID gives each call a distinct last
    /// argument, and returning the caller lets this follow Register in one expression.
    /// </summary>
    public Caller Given(Amounts amounts)
    {
        Rig.Server.Transact(backend => backend.Wallet.Apply(Id, amounts, "test", Guid.NewGuid().ToString()));
        return this;
    }

    public Answer Send(HttpMethod method, string path, object? body = null, params (string Name, string Value)[] headers)
    {
        // Disposing the request disposes its content as well, so ready content such as a multipart
        // form can be sent only once.
        using var request = new HttpRequestMessage(method, path);
        // An object is written with the default JSON options, which keep member names as they are,
        // so anonymous objects must spell them as the server expects. A string goes out untouched,
        // which lets a test send malformed JSON.
        request.Content = body switch
        {
            null => null,
            HttpContent content => content,
            _ => new StringContent(body as string ?? JsonSerializer.Serialize(body), Encoding.UTF8, "application/json"),
        };
        foreach (var (name, value) in Cookie is null ? headers : [.. headers, ("Cookie", Cookie)])
        {
            request.Headers.Add(name, value);
        }

        return Rig.Send(request);
    }
}

sealed record Answer(int Status, byte[] Content, string? Cookie)
{
    /// <summary>
    /// Parses the bytes again on each read, and fails the test if the body is not a JSON object.
    /// </summary>
    public JsonNode Json => Assert.IsType<JsonObject>(JsonNode.Parse(Content));

    /// <summary>
    /// Accepts 200 alone; a reply with another success status, such as 201, has to be checked
    /// through Status and Json.
    /// </summary>
    public JsonNode Ok()
    {
        Assert.True(Status == 200, $"{Status} {Encoding.UTF8.GetString(Content)}");
        return Json;
    }

    public void Refused(int status, string code) => Assert.Equal((status, code), (Status, Json.Find("error")?.GetValue<string>()));
}

/// <summary>Reads members by a dotted path such as "game.players.0.id".</summary>
static class JsonPaths
{
    /// <summary>
    /// Walks one step at a time: on an array the step is an index, otherwise a member name. A
    /// missing member, or one that holds null, makes the whole result null, but an index past the
    /// end of an array throws.
    /// </summary>
    public static JsonNode? Find(this JsonNode? node, string path) => path.Split('.').Aggregate(
        node,
        (parent, step) => parent is JsonArray list ? list[int.Parse(step, CultureInfo.InvariantCulture)] : parent?[step]);

    public static JsonNode At(this JsonNode node, string path) => node.Find(path) ?? throw new KeyNotFoundException($"No {path} in {node}");

    public static string Text(this JsonNode node, string path) => node.At(path).GetValue<string>();

    /// <summary>
    /// The value must be a whole number in the range of an int; a fraction throws.
    /// </summary>
    public static int Number(this JsonNode node, string path) => node.At(path).GetValue<int>();

    public static bool Flag(this JsonNode node, string path) => node.At(path).GetValue<bool>();

    public static DateTimeOffset Time(this JsonNode node, string path) => node.At(path).GetValue<DateTimeOffset>();

    /// <summary>
    /// Null elements are dropped, so a count taken from this list covers only the elements that
    /// hold a value.
    /// </summary>
    public static List<JsonNode> Items(this JsonNode node, string path) => [.. node.At(path).AsArray().OfType<JsonNode>()];
}
