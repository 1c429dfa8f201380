namespace Zelk.Features.Rewards;

/// <summary>A request that the rewards sheet asks the shell to send.</summary>
/// <param name="SessionId">The opening of the sheet that issued it.</param>
/// <param name="GrantId">The video grant that it presents.</param>
public sealed record NativeRewardRequest(string Path, string Method, string? Body = null, long SessionId = 0, string? GrantId = null)
{

    public bool IsClaim => Method == "POST";

    public NativeRewardRequest ForSession(long sessionId) => this with { SessionId = sessionId };
}
