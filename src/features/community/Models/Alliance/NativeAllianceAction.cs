/*
 * Turns loose JSON input into one alliance change that the viewer may ask for, or refuses it.
 * TryCreate is the only way in: it starts a fresh body with the action's name, sends it to the
 * check for that kind, and builds the object only when the check passes. The checks compare the
 * input with the viewer's current catalog and copy just the members that the action needs. Texts
 * are normalised first and measured afterwards, so the limits apply to what is sent. The finished
 * action keeps its body private and hands out copies.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>
/// One change to alliances, checked against the viewer's role and the alliance as the overview shows it. The body holds only the
/// members of its action; the server still has the last word.
/// </summary>
public sealed partial class NativeAllianceAction
{
    /// <summary>
    /// The name and description limits count code points after normalisation, so spaces that are
    /// trimmed or merged do not help a name reach the minimum.
    /// </summary>
    public const int NameMin = 6;
    public const int NameMax = 20;
    public const int DescriptionMax = 120;
    const int MaxIdLength = 100;

    /// <summary>
    /// Never handed out itself; Payload gives a deep copy.
    /// </summary>
    readonly JsonObject body;

    /// <summary>
    /// Reached only from TryCreate once the checks have passed. Kind is read back from the body, so
    /// the two cannot disagree.
    /// </summary>
    NativeAllianceAction(string viewerId, JsonObject body)
    {
        ViewerId = viewerId;
        this.body = body;
        Kind = S(body, "action");
    }

    public string ViewerId { get; }

    public string Kind { get; }

    /// <summary>
    /// Only reports that the action should be confirmed; TryCreate does not ask for it.
    /// </summary>
    public bool RequiresConfirmation => Kind is AllianceActions.Create or AllianceActions.Leave or AllianceActions.Kick or AllianceActions.Transfer;

    /// <summary>A copy of the body, so that no caller can change what is sent.</summary>
    public JsonObject Payload() => body.DeepClone().AsObject();

    /// <summary>
    /// The length is tested before the pattern, so a null, empty or overlong id never reaches the
    /// regex. Join needs this test because its id may belong to an alliance that the catalog does
    /// not list.
    /// </summary>
    public static bool ValidId([NotNullWhen(true)] string? id) => id is { Length: > 0 and <= MaxIdLength } && IdPattern().IsMatch(id);

    /// <summary>The member as text; the empty text when it is missing or no string.</summary>
    public static string S(JsonObject? data, string key) => NativeAllianceCatalog.Text(data, key);

    /// <summary>The text in composed form; a text that is no valid Unicode becomes U+0000, which <see cref="Safe"/> refuses.</summary>
    public static string Normal(string? value)
    {
        try
        {
            // A lone surrogate passes through normalisation untouched, yet it is no text that the server can store.
            return LabJson.IsWellFormed(value) ? (value ?? "").Normalize(NormalizationForm.FormC) : "\0";
        }
        catch (ArgumentException)
        {
            // U+0000 is not white space, so it survives the trimming in NormalName and
            // NormalDescription and still makes Safe fail, even where the minimum length is 0.
            return "\0";
        }
    }

    /// <summary>Whether the text has min..max code points and none of the controls or direction marks that could disguise it.</summary>
    public static bool Safe([NotNullWhen(true)] string? text, int min, int max) =>
        text is not null
        && AllianceUnicode.EnumerateCodePoints(text) is var length
        && length >= min && length <= max
        && !text.Any(Hidden);

    /// <summary>
    /// Line breaks and tabs count as blanks here, so a name ends up on one line: "  Red \n Fox "
    /// becomes "Red Fox", which has 7 code points and passes the minimum of 6.
    /// </summary>
    public static string NormalName(string? value) => Blanks().Replace(Normal(value).Trim(), " ");

    /// <summary>
    /// The pair \r\n must be replaced before the single \r, or each Windows line break would become
    /// two. Breaks inside the text are kept, and only the ends are trimmed.
    /// </summary>
    public static string NormalDescription(string? value) => Normal(value).Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n').Trim();

    /// <summary>
    /// Returns true exactly when action is set. A missing or unknown action name falls to the last
    /// arm and is refused.
    /// </summary>
    public static bool TryCreate(NativeAllianceCatalog? current, JsonObject? input, [NotNullWhen(true)] out NativeAllianceAction? action)
    {
        action = null;
        if (current is null || input is null || string.IsNullOrEmpty(current.ViewerId))
        {
            return false;
        }

        var kind = S(input, "action");
        // The body starts empty instead of as a copy of the input, so unexpected members of the
        // input are never sent.
        var body = new JsonObject { ["action"] = kind };
        var valid = kind switch
        {
            AllianceActions.Create or AllianceActions.Update => Profile(current, input, body, kind),
            AllianceActions.Join => Join(current, input, body),
            AllianceActions.Leave => current.InAlliance && current.ViewerRole != AllianceRoles.Leader,
            AllianceActions.Approve or AllianceActions.Reject => Answer(current, input, body, kind),
            AllianceActions.Kick or AllianceActions.Promote or AllianceActions.Demote or AllianceActions.Transfer => Manage(current, input, body, kind),
            _ => false,
        };
        // A check may have filled part of the body before it failed; that body is dropped here.
        action = valid ? new NativeAllianceAction(current.ViewerId, body) : null;
        return valid;
    }

    /// <summary>
    /// Shared by founding and editing. Description, badge and join type are needed for both, and
    /// only then do the rules of the two part.
    /// </summary>
    static bool Profile(NativeAllianceCatalog current, JsonObject input, JsonObject body, string kind)
    {
        var description = NormalDescription(S(input, "description"));
        var joinType = S(input, "joinType");
        if (!Safe(description, 0, DescriptionMax)
            || !NativeAllianceCatalog.Int(input["badgeId"], out var badge, 1, NativeAllianceEntry.BadgeCount)
            || joinType is not (AllianceJoinTypes.Open or AllianceJoinTypes.Approval))
        {
            return false;
        }

        body["description"] = description;
        body["badgeId"] = badge;
        body["joinType"] = joinType;
        if (kind == AllianceActions.Create)
        {
            var name = NormalName(S(input, "name"));
            var key = S(input, "idempotencyKey");
            // Having exactly the cost in tickets is enough. The caller supplies the key, and only
            // its form is checked here.
            if (current.InAlliance || current.Tickets < current.CreationTicketCost || !Safe(name, NameMin, NameMax) || !KeyPattern().IsMatch(key))
            {
                return false;
            }

            body["name"] = name;
            body["idempotencyKey"] = key;
            return true;
        }

        // Only the leader may edit, and the input must name the leader's own alliance, so a form
        // filled in for another one is refused. A name in the input is ignored.
        if (current.MyAlliance is not { } own || current.ViewerRole != AllianceRoles.Leader || S(input, "allianceId") != own.Id)
        {
            return false;
        }

        body["allianceId"] = own.Id;
        return true;
    }

    static bool Join(NativeAllianceCatalog current, JsonObject input, JsonObject body)
    {
        // An alliance that is not among the suggestions gives null, which matches neither pattern,
        // so it passes and the server decides. Only a suggestion known to be full or already asked
        // is refused here.
        var id = S(input, "allianceId");
        if (current.InAlliance || !ValidId(id)
            || current.Suggested.FirstOrDefault(entry => entry.Id == id) is { IsFull: true } or { IsRequested: true })
        {
            return false;
        }

        body["allianceId"] = id;
        return true;
    }

    static bool Answer(NativeAllianceCatalog current, JsonObject input, JsonObject body, string kind)
    {
        var id = S(input, "requestId");
        // With no requests listed, All is true and the answer is refused. A full alliance blocks
        // approving only; rejecting stays possible.
        if (current.MyAlliance is not { } own
            || current.ViewerRole is not (AllianceRoles.Leader or AllianceRoles.Officer)
            || current.Requests.All(request => request.Id != id)
            || (kind == AllianceActions.Approve && own.IsFull))
        {
            return false;
        }

        body["requestId"] = id;
        return true;
    }

    static bool Manage(NativeAllianceCatalog current, JsonObject input, JsonObject body, string kind)
    {
        // A missing target reads as the empty text and is looked up like any other id. The viewer
        // and the leader can never be the target, whatever the action.
        var target = current.Member(S(input, "targetUserId"));
        if (!current.InAlliance || target is null || target.IsViewer || target.Role == AllianceRoles.Leader)
        {
            return false;
        }

        var leader = current.ViewerRole == AllianceRoles.Leader;
        // An officer may only kick plain members. The last arm serves Transfer, so a new kind
        // routed here without its own arm would be allowed to the leader.
        var allowed = kind switch
        {
            AllianceActions.Kick => leader || (current.ViewerRole == AllianceRoles.Officer && target.Role == AllianceRoles.Member),
            AllianceActions.Promote => leader && target.Role == AllianceRoles.Member,
            AllianceActions.Demote => leader && target.Role == AllianceRoles.Officer,
            _ => leader,
        };
        if (allowed)
        {
            body["targetUserId"] = target.Id;
        }

        return allowed;
    }

    /// <summary>
    /// Tab, line feed and carriage return pass, since descriptions may have several lines. So does
    /// the zero-width non-joiner U+200C, which Persian spelling uses. Testing single UTF-16 units
    /// is enough because none of these characters needs a surrogate pair.
    /// </summary>
    static bool Hidden(char c) =>
        c is <= '\u0008' or '\u000B' or '\u000C' or (>= '\u000E' and <= '\u001F') or (>= '\u007F' and <= '\u009F')
            or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    /// <summary>
    /// \z matches only at the very end, whereas $ would also accept a line break after the id.
    /// </summary>
    [GeneratedRegex(@"\A[A-Za-z0-9:_-]+\z")]
    private static partial Regex IdPattern();

    [GeneratedRegex(@"\A[A-Za-z0-9_-]{8,80}\z")]
    private static partial Regex KeyPattern();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();
}
