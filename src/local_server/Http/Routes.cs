/*
 * Turns declared routes into endpoints and carries each request from raw body to reply. MapAll
 * lets the features register their handlers; for each request Serve then stamps the times, Answer
 * receives the body and opens the transaction, and Run resumes the session and calls the handler.
 * Failures travel up as exceptions until Answer makes them an error reply, so Serve has one to
 * send either way.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Zelk.LocalServer;

/// <summary>
/// Where features declare their routes. Each request runs in one transaction, needs a session unless its route is
/// <see cref="Open"/>, and is answered with one JSON object whatever goes wrong.
/// </summary>
sealed class Routes(IEndpointRouteBuilder endpoints, Backend backend, bool needsSession)
{
    const int DefaultMaxBytes = 64 * 1024;
    const int ChunkBytes = 1024;

    /// <summary>For routes that anyone may call.</summary>
    public Routes Open => new(endpoints, backend, needsSession: false);

    public static void MapAll(IEndpointRouteBuilder endpoints, Backend backend)
    {
        var routes = new Routes(endpoints, backend, needsSession: true);
        foreach (var feature in backend.Features)
        {
            feature.Map(routes);
        }

        ContentMirrors.Map(endpoints, backend.Options);
        // Open, so that a caller without a session gets 404 for an unknown path and not 401.
        endpoints.MapFallback("{**path}", http => routes.Open.Serve(http, _ => throw Refuse.NotFound("ROUTE_NOT_FOUND"), DefaultMaxBytes));
    }

    public void Get(string path, Func<Request, object> answer) => Map(HttpMethods.Get, path, answer);

    public void Post(string path, Func<Request, object> answer, int maxBytes = DefaultMaxBytes) =>
        Map(HttpMethods.Post, path, answer, maxBytes);

    public void Patch(string path, Func<Request, object> answer) => Map(HttpMethods.Patch, path, answer);

    public void Delete(string path, Func<Request, object> answer) => Map(HttpMethods.Delete, path, answer);

    static async Task<byte[]> Receive(HttpRequest request, int maxBytes)
    {
        using var content = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await request.Body.ReadAsync(chunk) is > 0 and var count)
        {
            // Counts the bytes that really arrive, before storing them: with a limit of 65536, a
            // body of exactly that size passes and one byte more is refused.
            if (content.Length + count > maxBytes)
            {
                throw Refuse.TooLarge();
            }

            content.Write(chunk, 0, count);
        }

        return content.ToArray();
    }

    /// <summary>
    /// The lambda captures this instance, so a route keeps the needsSession of the Routes it was
    /// declared on.
    /// </summary>
    void Map(string method, string path, Func<Request, object> answer, int maxBytes = DefaultMaxBytes) =>
        endpoints.MapMethods(path, [method], http => Serve(http, answer, maxBytes));

    async Task Serve(HttpContext http, Func<Request, object> answer, int maxBytes)
    {
        http.Response.Headers["x-zelk-server-received-at"] = Stamp();
        var reply = await Answer(http.Request, answer, maxBytes);
        // Set before Send, because headers can no longer change once the body has started.
        http.Response.Headers["x-zelk-server-responded-at"] = Stamp();
        await reply.Send(http.Response);
    }

    async Task<Reply> Answer(HttpRequest http, Func<Request, object> answer, int maxBytes)
    {
        try
        {
            // Awaited before the transaction opens, as Transact takes synchronous work; a slow
            // sender therefore does not hold a transaction open.
            var content = await Receive(http, maxBytes);
            return backend.Transact(() => Run(http, content, answer));
        }
        catch (RefusalException refusal)
        {
            return Reply.Error(refusal.Status, refusal.Code);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The body was cut short or badly framed.
            return Reply.Error(StatusCodes.Status400BadRequest, Refuse.InvalidRequest);
        }
        catch (Exception error)
        {
            backend.Report(error);
            return Reply.Error(StatusCodes.Status500InternalServerError, "SERVER_ERROR");
        }
    }

    Reply Run(HttpRequest http, byte[] content, Func<Request, object> answer)
    {
        // Resumed for open routes too, since a handler may use the caller when there is one, as
        // Request.Locale does.
        var signedIn = backend.Sessions.Resume(http.Cookies[SessionBook.CookieName]);
        if (needsSession && signedIn is null)
        {
            throw Refuse.Unauthorized();
        }

        var result = answer(new Request(http, content, signedIn));
        // A plain result is serialised while the transaction is still open, so a type that Wire
        // does not know fails the request inside it.
        return result as Reply ?? Reply.Json(result);
    }

    string Stamp() => backend.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
}
