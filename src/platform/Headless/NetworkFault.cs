using System.Text;
using System.Text.Json.Nodes;

namespace Zelk.Platform;

/// <summary>What goes wrong with one exchange. The members combine; an empty fault is a healthy exchange.</summary>
public sealed record NetworkFault
{
    /// <summary>The connection fails before the server hears anything.</summary>
    public bool DropsRequest { get; init; }

    /// <summary>The server acts on the request, then the connection fails.</summary>
    public bool DropsReply { get; init; }

    /// <summary>The status, the headers and half of the body arrive, then the connection fails.</summary>
    public bool CutsReply { get; init; }

    /// <summary>A delayed request still reaches the server after its sender has given up.</summary>
    public double RequestDelaySeconds { get; init; }

    public double ReplyDelaySeconds { get; init; }

    public int BytesPerFrame { get; init; } = int.MaxValue;

    /// <summary>The reply to give in place of asking the server.</summary>
    public HttpReply? Answer { get; init; }

    public Func<HttpCall, HttpCall>? EditRequest { get; init; }

    public Func<HttpReply, HttpReply>? EditReply { get; init; }

    public static NetworkFault Answers(int status, string body) =>
        new() { Answer = new HttpReply(HttpOutcome.Complete, status) { Body = Encoding.UTF8.GetBytes(body) } };

    public static NetworkFault EditsJson(Action<JsonObject> edit) => new()
    {
        EditReply = reply =>
        {
            var body = JsonNode.Parse(reply.Body) as JsonObject ?? [];
            edit(body);
            return reply with { Body = Encoding.UTF8.GetBytes(body.ToJsonString()) };
        },
    };
}
