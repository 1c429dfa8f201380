/*
 * Tests the local server's accounts through a ServerRig: recovery, renaming, guest names, balance
 * limits and error answers. The rig registers callers who send requests under their own session,
 * while rig.Stranger sends without one; Ok and Refused check how a request was answered. Tests
 * then read the account, the wallet entries or the database file to see what the request left
 * behind. Each test has its own rig, so accounts and clock are not shared.
 */
using System.Text;
using Zelk.LocalServer;

namespace Zelk.Tests.LocalServer;

public sealed class AccountTests
{
    [Fact]
    public void The_recovery_code_opens_the_same_account_and_no_secret_is_on_disk()
    {
        // Durable storage is needed both for the accounts to outlive Restart and for there to be a
        // server.db to search.
        using var rig = new ServerRig(durable: true);
        var first = rig.Register();
        var code = first.Get("/api/account/recovery").Ok().Text("code");

        var second = rig.SignedInBy(rig.Stranger.Post("/api/auth/recovery/login", new { deviceName = "Other", code }));
        // Ends the first session alone: after the restart it gets a 401, while the session opened
        // by the code still works.
        first.Delete("/api/auth/session").Ok();
        rig.Restart();

        Assert.Matches(@"\Azelk_session=[2-9A-HJ-NP-Z]{52}\z", second.Cookie);
        Assert.Equal(first.Id, second.Id);
        Assert.Equal(code, second.Get("/api/account/recovery").Ok().Text("code"));
        first.Get("/api/bootstrap").Refused(401, "UNAUTHORIZED");
        rig.Stranger.Post("/api/auth/recovery/login", new { code = new string('A', 16) }).Refused(400, "RECOVERY_CODE_INVALID");
        var database = Path.Combine(rig.Server.Options.DataFolder ?? "", "server.db");
        // The server still has the file open, so it must be shared for writing as well or the open
        // would fail.
        using var file = File.Open(database, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Latin1 turns every byte into one character, so text can be searched for in a binary file
        // without decoding errors.
        var stored = new StreamReader(file, Encoding.Latin1).ReadToEnd();
        // Shows that the search does find stored text; otherwise the two absences below would
        // prove nothing.
        Assert.Contains(first.Id, stored);
        Assert.DoesNotContain(code, stored);
        // Takes the last 52 characters, the secret without the cookie's name.
        Assert.DoesNotContain(second.Cookie?[^52..] ?? "", stored);
    }

    [Fact]
    public void A_name_is_free_once_and_then_costs_coins_once_a_day()
    {
        using var rig = new ServerRig();
        var player = rig.Register().Given(new Amounts(Coins: -500));
        Answer Rename(string displayName) => player.Patch("/api/bootstrap", new { changeDisplayName = true, displayName });
        // Both requests succeed, but the second must leave the name from the first. That name is
        // stored as "Ali Reza", trimmed and with its double space closed up.
        foreach (var displayName in new[] { " Ali  Reza ", "Again" })
        {
            player.Patch("/api/bootstrap", new { completeProfile = true, displayName, age = 30, avatarIndex = 7, locale = "ru" }).Ok();
        }

        Assert.Equal("Ali Reza", player.Account.DisplayName);
        // A new account has 2000 coins, so 1500 are left after the 500 taken above; the rename
        // costs 1000 and leaves 500.
        Assert.Equal(500, Rename("O'Neil; --").Ok().Number("balance"));
        // The cooldown is checked before the price: 500 coins would not pay for this either, yet
        // the answer is the 429. A day later the price is what refuses it.
        Rename("Third").Refused(429, "DISPLAY_NAME_COOLDOWN");
        rig.Clock.Advance(TimeSpan.FromDays(1));
        Rename("Third").Refused(409, "INSUFFICIENT_COINS");
        Assert.Equal(("O'Neil; --", 500), (player.Account.DisplayName, player.Account.Coins));
    }

    /// <summary>
    /// The digits follow the language too: Persian names need Persian digits, Russian ones keep 0
    /// to 9.
    /// </summary>
    [Theory]
    [InlineData("fa", @"\Aمهمان [۰-۹]{4}\z")]
    [InlineData("en", @"\AGuest [0-9]{4}\z")]
    [InlineData("ru", @"\AГость [0-9]{4}\z")]
    public void A_new_player_is_named_a_guest_in_the_words_and_digits_of_the_language(string locale, string name)
    {
        using var rig = new ServerRig();

        Assert.Matches(name, rig.Register(locale).Account.DisplayName);
    }

    [Fact]
    public void Balances_stop_at_their_top_and_the_ledger_books_only_what_was_added()
    {
        using var rig = new ServerRig();
        var player = rig.Register();
        var start = player.Account;
        // Leaves room for 100 coins, 1 ticket and 50 trophies.
        player.Given(new Amounts(Coins: Wallet.LargestBalance - start.Coins - 100, Tickets: int.MaxValue - start.Tickets - 1, Trophies: int.MaxValue - 50));

        // Of 300 coins, 5 tickets and 150 trophies, 100, 1 and 50 fit. The 10 trophies then come
        // off the top itself, so the part cut off is not remembered.
        player.Given(new Amounts(Coins: 300, Tickets: 5, Trophies: 150)).Given(new Amounts(Trophies: -10));

        var (account, entries) = (player.Account, rig.Server.Transact(backend => backend.Wallet.Entries(player.Id)));
        Assert.Equal((Wallet.LargestBalance, int.MaxValue, int.MaxValue - 10), (account.Coins, account.Tickets, account.Trophies));
        // The sums match the balances only if the ledger books the amounts after cutting, and the
        // opening balance as well.
        Assert.Equal(
            (account.Coins, account.Tickets, account.Trophies),
            (entries.Sum(entry => entry.Amounts.Coins), entries.Sum(entry => entry.Amounts.Tickets), entries.Sum(entry => entry.Amounts.Trophies)));
        Assert.Equal(Wallet.LargestBalance, player.Bootstrap.At("user.coins").GetValue<long>());
    }

    /// <summary>
    /// Broken JSON, a repeated key or half a surrogate pair in a key is INVALID_JSON; sound JSON of
    /// the wrong shape is INVALID_REQUEST; a bad field has its own code. "Eleven long" has 11
    /// characters, while a name of 10 is accepted in the rename test, as is avatar 7 against 8
    /// here.
    /// </summary>
    [Theory]
    [InlineData("{", "INVALID_JSON")]
    [InlineData("""{"changeLocale":true,"locale":"ru","locale":"fa"}""", "INVALID_JSON")]
    [InlineData("""{"\ud800":1}""", "INVALID_JSON")]
    [InlineData("[]", "INVALID_REQUEST")]
    [InlineData("", "INVALID_REQUEST")]
    [InlineData("""{"changeLocale":"true","locale":"ru"}""", "INVALID_REQUEST")]
    [InlineData("""{"changeLocale":true,"locale":7}""", "INVALID_LOCALE")]
    [InlineData("""{"changeDisplayName":true,"displayName":"\ud800"}""", "INVALID_DISPLAY_NAME")]
    [InlineData("""{"changeDisplayName":true,"displayName":"Eleven long"}""", "INVALID_DISPLAY_NAME")]
    [InlineData("""{"completeProfile":true,"displayName":"A","age":30.5,"avatarIndex":0,"locale":"en"}""", "INVALID_AGE")]
    [InlineData("""{"completeProfile":true,"displayName":"A","age":30,"avatarIndex":8,"locale":"en"}""", "INVALID_AVATAR")]
    public void A_malformed_request_gets_a_json_error_and_changes_nothing(string body, string code)
    {
        using var rig = new ServerRig();
        var player = rig.Register();
        var before = player.Account;

        player.Patch("/api/bootstrap", body).Refused(400, code);

        Assert.Equal(before, player.Account);
    }

    [Fact]
    public void Unknown_routes_wrong_methods_and_huge_bodies_get_json_errors()
    {
        using var rig = new ServerRig();

        rig.Stranger.Get("/").Refused(404, "ROUTE_NOT_FOUND");
        rig.Stranger.Get("/favicon.ico").Refused(404, "ROUTE_NOT_FOUND");
        // The path exists for other methods, yet a wrong method is answered as an unknown route.
        rig.Stranger.Delete("/api/bootstrap").Refused(404, "ROUTE_NOT_FOUND");
        // Size is judged before content: a body of blanks is no valid request, but the answer is
        // 413.
        rig.Stranger.Post("/api/auth/register", new string(' ', 100_000)).Refused(413, "REQUEST_TOO_LARGE");
    }
}
