/*
 * Checks which requests the client may send and how they reach the server. LabTransportPolicy
 * decides on path and method and turns an allowed path into an absolute address, based on the
 * ServerAddress that the constructor registers with the host. The last two tests cover what comes
 * back: time headers and the session cookie. Each refused path is put to both RequestUri, which
 * throws, and AllowsMethod, which answers false.
 */
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Tests.Server;

public sealed class RequestPolicyTests : IDisposable
{
    const string Id = "7b0c1f0e-5a57-4d1b-9a55-0d6c1f3b2a10";
    /// <summary>
    /// Stops right after q=, so each case supplies the search text and the order.
    /// </summary>
    const string Search = "/api/alliances?view=list&limit=10&page=3&q=";
    const string BadShape = "Only local test API paths are allowed";
    const string Token = "zelk_session=23456789ABCDEFGHJKLMNPQRSTUVWXYZ23456789ABCDEFGHJKLM";

    readonly HeadlessHost host = new();

    public RequestPolicyTests() => host.Engine.Services.Add(new ServerAddress("https://Game.example:8443/", Id));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("/api/lab/health", "GET", "/api/candidate/health?")]
    [InlineData("/api/lab/payments/catalog?channel=myket", "GET", "/api/store?")]
    [InlineData("/api/lab/payments/verify", "POST", "/api/payments/myket/verify?")]
    [InlineData("/api/lab/android/config?channel=myket&versionCode=38", "GET", "/api/android/config?channel=myket&versionCode=38&")]
    [InlineData($"/api/lab/rewarded-ads?gameId={Id}", "GET", $"/api/rewarded-ads?gameId={Id}&")]
    [InlineData("/api/lab/admission", "POST")]
    [InlineData($"/api/lab/admission?requestId={Id}", "GET")]
    [InlineData("/api/bootstrap", "GET PATCH")]
    [InlineData("/api/auth/session", "DELETE")]
    [InlineData($"/api/matchmaking/{Id}", "GET DELETE")]
    [InlineData("/api/games/tutorial", "POST")]
    [InlineData("/api/games/g-1", "GET")]
    [InlineData("/api/games/g-1/actions", "POST")]
    [InlineData("/api/games/g-1/gifts", "GET POST")]
    [InlineData("/api/games/g-1/gifts?catalog=1", "GET")]
    [InlineData("/api/games/g-1/gifts?snapshot=1&catalog=1", "GET")]
    [InlineData("/api/games/g-1/chat?snapshot=1&knownRevision=12", "GET")]
    [InlineData("/api/private-tables/t_1/chat", "GET POST")]
    [InlineData("/api/profiles/android:7", "GET")]
    [InlineData("/api/friends?q=%23ABCD", "GET")]
    [InlineData($"{Search}%D8%B4%20x&order=rank", "GET")]
    public void An_allowed_path_has_its_methods_and_its_address(string path, string methods, string? wire = null)
    {
        // The lower-case "get" appears in no expected list, so methods must match by case.
        string[] all = ["GET", "POST", "PATCH", "DELETE", "get"];
        // Without an explicit address the path goes out unchanged. It ends in ? or & because
        // avatarCatalog=2 always follows: /api/games/g-1 becomes /api/games/g-1?avatarCatalog=2.
        // The registered address has a capital and a final slash, and neither survives.
        wire ??= path + (path.Contains('?') ? '&' : '?');

        Assert.Equal(methods, string.Join(' ', all.Where(method => LabTransportPolicy.AllowsMethod(path, method))));
        Assert.Equal($"https://game.example:8443{wire}avatarCatalog=2", LabTransportPolicy.WireUri(path).AbsoluteUri);
    }

    /// <summary>
    /// Only one spelling of a value passes: no leading zero in 038, no capitals in an id, no small
    /// hex digits in %d8, no + for a space. A line break at the end or inside the search text is
    /// refused too. The last path is well formed but not on the list, hence its own message.
    /// </summary>
    [Theory]
    [InlineData(null, BadShape)]
    [InlineData("/api/lab/payments/catalog", "Store channel mismatch")]
    [InlineData("/api/lab/android/config?channel=bazaar&versionCode=38", "Store channel mismatch")]
    [InlineData("/api/lab/android/config?channel=myket&versionCode=038", BadShape)]
    [InlineData("/api/lab/admission?requestId=7B0C1F0E-5A57-4D1B-9A55-0D6C1F3B2A10", BadShape)]
    [InlineData("/api/games/g-1\n", BadShape)]
    [InlineData("/api/games/../account", BadShape)]
    [InlineData("/api/games/g-1/chat?snapshot=1&catalog=1", BadShape)]
    [InlineData("/api/friends?q=%23ABC", BadShape)]
    [InlineData($"{Search}a+b&order=rank", BadShape)]
    [InlineData($"{Search}a%20&order=rank", BadShape)]
    [InlineData($"{Search}%d8%b4&order=rank", BadShape)]
    [InlineData($"{Search}a%0Ab&order=rank", BadShape)]
    [InlineData("/api/games/g-1/admin", "API not part of the local table test")]
    public void Any_other_path_is_refused(string? path, string message)
    {
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => LabTransportPolicy.RequestUri(path)).Message);
        Assert.False(LabTransportPolicy.AllowsMethod(path, "GET"));
    }

    /// <summary>
    /// Plain digits are milliseconds, with spaces around them ignored. A date is converted to UTC,
    /// so 01:00:01+01:00 gives 1000, and one without an offset is taken as UTC. Negative, far too
    /// large or absent values give 0.
    /// </summary>
    [Theory]
    [InlineData(" 1700000000000 ", 1_700_000_000_000)]
    [InlineData("1970-01-01T01:00:01+01:00", 1000)]
    [InlineData("1970-01-01T00:00:02", 2000)]
    [InlineData("9000000000000000", 0)]
    [InlineData("-5", 0)]
    [InlineData(null, 0)]
    public void A_time_header_is_a_number_or_a_date(string? header, double milliseconds) =>
        Assert.Equal(milliseconds, LabTransportPolicy.Timestamp(header));

    /// <summary>
    /// An empty value with max-age=0 is accepted and clears the cookie. Attribute names are matched
    /// regardless of case: max-age passes in small letters, and dOMAIN is still recognised and
    /// refused.
    /// </summary>
    [Theory]
    [InlineData($"{Token}; Path=/; HttpOnly; Secure", Token)]
    [InlineData("zelk_session=; max-age=0", "")]
    [InlineData("zelk_session=; Max-Age=01", null)]
    [InlineData($"{Token}; dOMAIN=game.example", null)]
    [InlineData($"{Token}; Expires=Wed, 21 Oct 2026 07:28:00 GMT", null)]
    [InlineData($"{Token}\n", null)]
    [InlineData($"{Token}2", null)]
    [InlineData("zelk_session=03456789ABCDEFGHJKLMNPQRSTUVWXYZ23456789ABCDEFGHJKLM", null)]
    public void A_cookie_is_taken_whole_or_not_at_all(string value, string? header)
    {
        var cookie = new LabSessionCookie();
        // Holding another valid cookie first shows that a refused one leaves it untouched.
        var held = "zelk_session=" + new string('Z', 52);
        cookie.Accept(held);

        Assert.Equal(header is not null, cookie.Accept(value));
        Assert.Equal(header ?? held, cookie.Header);
    }
}
