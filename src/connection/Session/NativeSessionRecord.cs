namespace Zelk.Connection;

/// <summary>A sign-in session as it is kept between runs.</summary>
/// <param name="Origin">The base URL of the server that issued it.</param>
/// <param name="InstanceId">That server's instance id.</param>
/// <param name="Cookie">The "Cookie" header that proves it.</param>
/// <param name="ExpiresAt">An ISO 8601 date and time with its offset.</param>
public sealed record NativeSessionRecord(string? Origin = null, string? InstanceId = null, string? Cookie = null, string? ExpiresAt = null)
{
    /// <summary>Leaves out the cookie, which is a secret.</summary>
    public override string ToString() => $"Session at {Origin} until {ExpiresAt}";
}
