/*
 * Reads the referral card and accepts it only when its numbers agree and its links have an
 * expected form. TryRead runs Read through Strict, and Read collects the fields before it checks
 * them against each other.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using static Zelk.Features.Community.NativeSocialJson;

namespace Zelk.Features.Community;

/// <summary>The viewer's referral card: what to share, what an invitation earns, and how many have earned it.</summary>
public sealed record NativeInviteCatalog(
    string Code,
    string Link,
    string LinkKind,
    string WebsiteLink,
    string MiniAppLink,
    int Invited,
    int Rewarded,
    int Remaining,
    int ReferrerReward,
    int VipDays,
    int MaxRewards)
{
    const int MaxLinkLength = 2048;

    public static NativeInviteCatalog? TryRead(JsonObject? payload) => Strict.Read(payload, Read);

    /// <summary>
    /// These are kinds, not URI schemes: the kind is "telegram" where SafeLink accepts "tg".
    /// </summary>
    static bool LinkKindValid(string value) => value is "website" or "telegram" or "myket" or "bazaar";

    /// <summary>
    /// The length is checked before parsing. A relative link or plain "http" is refused, while
    /// "HTTPS" passes because Uri gives the scheme in lower case.
    /// </summary>
    static bool SafeLink(string value) => value.Length <= MaxLinkLength
        && Uri.TryCreate(value, UriKind.Absolute, out var link)
        && link.Scheme is "https" or "myket" or "bazaar" or "tg";

    static NativeInviteCatalog Read(StrictObject reply)
    {
        var card = new NativeInviteCatalog(
            Code: Required(reply, "code", maxLength: 32),
            Link: Required(reply, "link"),
            LinkKind: Required(reply, "linkKind"),
            WebsiteLink: Required(reply, "websiteLink"),
            MiniAppLink: Required(reply, "miniAppLink"),
            Invited: reply.Integer("invited"),
            Rewarded: reply.Integer("rewarded"),
            Remaining: reply.Integer("remaining"),
            ReferrerReward: reply.Integer("referrerReward"),
            VipDays: reply.Integer("vipDays"),
            MaxRewards: reply.Integer("maxRewards"));
        // With 10 rewards at most and 3 earned, the remainder must be 7 and at least 3 players
        // must have been invited.
        Strict.Require(card.Invited >= card.Rewarded && card.Remaining == card.MaxRewards - card.Rewarded);
        // Each link is checked, not just the one to share. The kind isn't compared with the scheme
        // of that link.
        Strict.Require(LinkKindValid(card.LinkKind) && SafeLink(card.Link) && SafeLink(card.WebsiteLink) && SafeLink(card.MiniAppLink));
        return card;
    }
}
