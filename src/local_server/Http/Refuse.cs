/*
 * Carries a refusal from any depth of a route's code up to the HTTP layer as an exception. The
 * Refuse methods only build the exception, so callers write the throw themselves, also inside
 * expressions such as "?? throw". Routes.Answer catches it outside the transaction and turns
 * Status and Code into the reply.
 */
using Microsoft.AspNetCore.Http;

namespace Zelk.LocalServer;

/// <summary>Ends a request with {"error": code} and undoes whatever it had changed.</summary>
public sealed class RefusalException(int status, string code) : Exception(code)
{
    public int Status => status;

    /// <summary>
    /// The code is passed to the base class as the message, so the two cannot differ.
    /// </summary>
    public string Code => Message;
}

/// <summary>The refusals that routes throw.</summary>
static class Refuse
{
    public const string InvalidRequest = "INVALID_REQUEST";

    public static RefusalException Invalid(string code = InvalidRequest) => new(StatusCodes.Status400BadRequest, code);

    public static RefusalException Unauthorized() => new(StatusCodes.Status401Unauthorized, "UNAUTHORIZED");

    public static RefusalException Forbidden(string code) => new(StatusCodes.Status403Forbidden, code);

    public static RefusalException NotFound(string code) => new(StatusCodes.Status404NotFound, code);

    public static RefusalException Conflict(string code) => new(StatusCodes.Status409Conflict, code);

    public static RefusalException TooLarge() => new(StatusCodes.Status413PayloadTooLarge, "REQUEST_TOO_LARGE");

    public static RefusalException TooSoon(string code) => new(StatusCodes.Status429TooManyRequests, code);
}
