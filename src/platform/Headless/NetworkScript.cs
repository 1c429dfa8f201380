using System.IO.Enumeration;
using System.Text.Json.Nodes;

namespace Zelk.Platform;

/// <summary>
/// The faults planned for a headless network, and the log of what went over it. Requests are named by method and path on the wire,
/// without the query unless the pattern has one; "*" stands for any method or any run of characters.
/// </summary>
/// <param name="shared">A script for several clients, which applies wherever this one plans nothing.</param>
public sealed class NetworkScript(NetworkScript? shared = null)
{
    static readonly NetworkFault Healthy = new();
    static readonly NetworkFault Unreachable = new() { DropsRequest = true };

    readonly List<PlannedFault> planned = [];
    readonly List<Exchange> log = [];

    /// <summary>While set, no new request reaches the server.</summary>
    public bool Offline { get; set; }

    /// <summary>Turn off for long runs, in which the log would hold every reply.</summary>
    public bool KeepsLog { get; set; } = true;

    /// <summary>Every request in the order of sending.</summary>
    public IReadOnlyList<Exchange> Log => log;

    bool Logs => KeepsLog && shared?.Logs != false;

    /// <summary>The requests sent so far that match; safe while a request leaves from another thread.</summary>
    public IReadOnlyList<Exchange> Sent(string method, string path)
    {
        lock (log)
        {
            return [.. log.Where(sent => Matches(sent.Call, method, path))];
        }
    }

    public void ClearLog() => log.Clear();

    public PlannedFault Next(string method, string path, NetworkFault fault, int times = 1)
    {
        planned.Add(new PlannedFault(method, path, fault, times));
        return planned[^1];
    }

    /// <summary>Spoils every such request until the result is disposed.</summary>
    public PlannedFault Every(string method, string path, NetworkFault fault) => Next(method, path, fault, times: int.MaxValue);

    public PlannedFault DropNextRequest(string method, string path) => Next(method, path, Unreachable);

    public PlannedFault DropNextReply(string method, string path) => Next(method, path, new() { DropsReply = true });

    public PlannedFault CutNextReply(string method, string path) => Next(method, path, new() { CutsReply = true });

    public PlannedFault DelayNextRequest(string method, string path, double seconds) =>
        Next(method, path, new() { RequestDelaySeconds = seconds });

    public PlannedFault DelayNextReply(string method, string path, double seconds) =>
        Next(method, path, new() { ReplyDelaySeconds = seconds });

    /// <summary>Answers in the server's place; the server never sees the request.</summary>
    public PlannedFault ReplaceNextReply(string method, string path, int status, string body) =>
        Next(method, path, NetworkFault.Answers(status, body));

    public PlannedFault EditNextReply(string method, string path, Action<JsonObject> edit) =>
        Next(method, path, NetworkFault.EditsJson(edit));

    internal NetworkFault FaultFor(HttpCall call)
    {
        if (Offline)
        {
            return Unreachable;
        }

        return planned.Find(plan => plan.Pending && Matches(call, plan.Method, plan.Path))?.Strike() ?? shared?.FaultFor(call) ?? Healthy;
    }

    internal void Record(Exchange exchange)
    {
        if (Logs)
        {
            // A request may leave from another thread than the frame's, as one to a server that has just begun to listen does.
            lock (log)
            {
                log.Add(exchange);
            }

            shared?.Record(exchange);
        }
    }

    static bool Matches(HttpCall call, string method, string path)
    {
        var requested = path.Contains('?') ? call.Uri.PathAndQuery : call.Uri.AbsolutePath;
        return (method == "*" || method == call.Method) && FileSystemName.MatchesSimpleExpression(path, requested, ignoreCase: false);
    }
}

/// <summary>A fault that waits for its requests. Disposing it calls it off.</summary>
public sealed class PlannedFault(string method, string path, NetworkFault fault, int times) : IDisposable
{
    /// <summary>How many requests it has spoiled.</summary>
    public int Hits { get; private set; }

    public bool Pending => Hits < times;

    internal string Method => method;

    internal string Path => path;

    public void Dispose() => times = 0;

    internal NetworkFault Strike()
    {
        Hits++;
        return fault;
    }
}

/// <summary>One logged request.</summary>
public sealed class Exchange(HttpCall call)
{
    public HttpCall Call => call;

    /// <summary>The request's JSON body, if it has one.</summary>
    public JsonObject? Json => call.Body is { ContentType: "application/json" } body ? JsonNode.Parse(body.Bytes) as JsonObject : null;

    /// <summary>What the server answered, whether or not that arrived; none while the server has not seen the request.</summary>
    public HttpReply? Reply { get; internal set; }

    public override string ToString() => $"{call} -> {Reply?.Status}";
}
