namespace Zelk.Features.Community;

/// <summary>How another player stands to the viewer.</summary>
public static class Relationships
{
    public const string None = "none";
    public const string Incoming = "incoming";
    public const string Outgoing = "outgoing";
    public const string Accepted = "accepted";
}

/// <summary>What the viewer can do about a friendship. Rejecting one's own request cancels it.</summary>
public static class FriendActions
{
    public const string Send = "send";
    public const string Accept = "accept";
    public const string Reject = "reject";
    public const string Remove = "remove";
}

/// <summary>The three reads of the friends and invite sheets.</summary>
public static class SocialReads
{
    public const string Friends = "friends";
    public const string Invite = "invite";
    public const string Search = "search";
}

/// <summary>Which of the two sheets a session shows.</summary>
public static class SocialModes
{
    public const string Friends = "friends";
    public const string Invite = "invite";
}
