using Microsoft.AspNetCore.Http;

namespace Zelk.LocalServer;

/// <summary>A finished answer. A route that returns any other object answers with it as JSON and status 200.</summary>
sealed record Reply(int Status, string ContentType, byte[] Content)
{
    public string? Cookie { get; init; }

    public static Reply Json(object body, int status = StatusCodes.Status200OK) => new(status, "application/json", Wire.Bytes(body));

    public static Reply Error(int status, string code) => Json(new Refusal(code), status);

    public Task Send(HttpResponse response)
    {
        response.StatusCode = Status;
        response.ContentType = ContentType;
        response.ContentLength = Content.Length;
        response.Headers.CacheControl = "no-store";
        if (Cookie is not null)
        {
            response.Headers.SetCookie = Cookie;
        }

        return response.Body.WriteAsync(Content).AsTask();
    }
}

sealed record Refusal(string Error);
