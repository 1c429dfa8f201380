/*
 * Walks simulated players through sign-in, profile, recovery and lost sessions, against a local
 * server that each test owns through its World. Taps and fills go through the screens, and WaitOn
 * holds the chain until a route is reached. Assertions then read the client's state, its network
 * log or the server's account. Network faults are set before the tap that should meet them,
 * because they apply to the next matching request or reply.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Desktop;
using Zelk.Dev;
using Zelk.Features.Lobby;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.Tests.Screens;
using Zelk.UiToolkit;
using static Zelk.App.State.NativeAppRoute;

namespace Zelk.Tests.Journeys;

public sealed class AccountJourneys : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("language-fa")]
    [InlineData("language-en")]
    public void A_double_click_on_a_language_leaves_the_choice_of_account_to_the_player(string language)
    {
        // The extra second gives a stray second click time to act on the page that replaces the
        // language buttons. With no POST in the log, no account can have been registered.
        var player = world.NewPlayer().WaitOn(Language).DoubleClick(language).Wait(1);

        Assert.Equal(Choice, player.State.Route);
        Assert.DoesNotContain(player.Network.Log, sent => sent.Call.Method == "POST");
        player.Tap("new").WaitOn(Home);
    }

    [Fact]
    public void A_newcomer_plays_first_puts_off_the_profile_completes_it_with_a_referral_and_stays_signed_in()
    {
        var inviter = world.ConnectedPlayer();
        var invitation = inviter.Request("/api/referrals").Data.FindText("code");
        var player = world.NewPlayer().WaitOn(Language).Tap("language-ru").Tap("new").WaitOn(Home);

        // Leaving the first finished table leads to the profile page by itself; after
        // "profile-later" the page has to be opened from Home.
        player.StartSearch().WaitOn(Table).PlayToTheEnd().LeaveTable().WaitOn(Profile);
        player.Tap("profile-later").WaitOn(Home).Tap("profile").WaitOn(Profile);
        // Age 5 is refused, and the page keeps its other fields: the next attempt fills in only
        // age and referral, yet the name and avatar 3 reach the account.
        player.Fill("name", "Мира").Fill("age", "5").Tap("avatar-3").Tap("profile-submit");
        Assert.Equal("INVALID_AGE", player.State.Error);
        // The code goes in with lower-case letters and Persian digits, so the inviter's coins
        // below arrive only if both are normalized.
        player.Fill("age", "25").Fill("referral", OnlinePersianText.Digits(invitation?.ToLowerInvariant() ?? "")).Tap("profile-submit").WaitOn(Home);
        player.Launch().WaitOn(Home);

        Assert.Equal(("Мира", 3), (world.Account(player).DisplayName, world.Account(player).AvatarIndex));
        Assert.Equal(("ru", true, world.Account(player).Coins), (player.State.Locale, player.State.ProfileCompleted, player.State.Coins));
        Assert.Equal(world.Economy.StartingCoins + world.Economy.ReferralCoins, world.Account(inviter).Coins);
    }

    /// <summary>
    /// The inviter's code is taken before the profile is sent; when the connection drops between the two and the player then
    /// types another inviter's code, the server refuses it for good, and the page says so rather than that the server is out of
    /// reach. Leaving the code empty completes the profile.
    /// </summary>
    [Theory]
    [InlineData("fa", "این حساب معرف دیگری دارد؛ کد معرف را خالی بگذار.")]
    [InlineData("en", "This account already has another inviter; leave the code empty.")]
    [InlineData("ru", "У этого аккаунта уже есть другой пригласивший; оставьте код пустым.")]
    public void A_second_inviter_after_a_lost_profile_is_refused_in_words_of_its_own(string locale, string notice)
    {
        var (first, second) = (world.ConnectedPlayer(), world.ConnectedPlayer());
        var player = world.NewPlayer().WaitOn(Language).Tap($"language-{locale}").Tap("new").WaitOn(Home);
        player.StartSearch().WaitOn(Table).PlayToTheEnd().LeaveTable().WaitOn(Profile);
        player.Fill("name", "Sara").Fill("age", "30").Tap("avatar-2").Fill("referral", InviterCode(first));
        player.Network.DropNextRequest("PATCH", "/api/bootstrap");
        // The retry may settle on the profile page or elsewhere, so the next step opens the
        // profile only when it is not already shown. The same holds after the second retry.
        player.Tap("profile-submit").WaitOn(Retry).Tap("retry").WaitUntilSettled();

        (player.State.Route == Profile ? player : player.Tap("profile").WaitOn(Profile)).Fill("referral", InviterCode(second));
        player.Tap("profile-submit").WaitOn(Retry);

        Assert.Equal("REFERRAL_CLOSED", player.State.Error);
        player.AssertReads("Notice/Status", notice);
        player.Tap("retry").WaitUntilSettled();
        (player.State.Route == Profile ? player : player.Tap("profile").WaitOn(Profile)).Fill("referral", "").Tap("profile-submit");
        player.WaitUntil(() => player.State.ProfileCompleted);
    }

    [Fact]
    public void A_recovery_code_typed_loosely_or_with_Persian_digits_brings_the_account_to_a_new_device()
    {
        var original = world.SignedInPlayer();
        // The extra 777 coins tell this account from a fresh one, which would also hold the
        // starting coins.
        world.Give(original, new Amounts(Coins: 777));
        var player = world.NewPlayer().WaitOn(Language).Tap("language-en").Tap("existing");

        player.Fill("recovery", "too short").Tap("recover");
        Assert.Equal((Recovery, "RECOVERY_CODE_INVALID"), (player.State.Route, player.State.Error));
        var typed = OnlinePersianText.Digits(RecoveryCode(original).ToLowerInvariant());
        // Checks the test's own input: without a Persian digit in the typed text, the journey
        // would pass without trying the conversion.
        Assert.Matches("[۲-۹]", typed);
        player.Fill("recovery", $" {typed} ").Tap("recover").WaitOn(Home);

        Assert.Equal((original.UserId, world.Economy.StartingCoins + 777), (player.State.UserId, player.State.Coins));
    }

    [Fact]
    public void A_server_that_is_down_at_launch_leads_to_retry_and_back_there_never_opens_a_dead_home()
    {
        var player = world.SignedInPlayer();
        world.StopServer();
        player.Launch().WaitOn(Retry);
        world.StartServer();
        player.Tap("retry").WaitOn(Home);

        // Only one bootstrap is dropped, so the refresh ends on Retry while a later read can get
        // through. IsSettled at the end shows that going back leaves no work hanging.
        player.Network.DropNextRequest("GET", "/api/bootstrap");
        player.Await(player.Root.Account.Refresh);
        player.WaitOn(Retry).Press(Key.Back).WaitOn(Home);

        Assert.True(player.State.IsSettled);
    }

    /// <summary>
    /// Met at the launch or by a search that is under way, a session that the server has ended leads to the same place: the
    /// stored sign-in stays for the recovery code, and no new account can take its place by mistake.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_revoked_session_keeps_the_way_to_recovery_open_but_not_to_a_new_account(bool searching)
    {
        var player = world.SignedInPlayer();
        // The code must be read while the session is still valid, since it is requested in the
        // player's own name.
        var code = RecoveryCode(player);
        if (searching)
        {
            player.StartSearch().WaitUntil(() => player.Search.Status == NativeMatchStatus.Searching);
        }

        // The sessions are ended on the server directly, so the client learns of it only from the
        // answer to a later request.
        world.Server.Transact(backend => backend.Sessions.RevokeAll(player.UserId));

        (searching ? player : player.Launch()).WaitOn(Retry).Tap("account-options").WaitOn(Recovery).Press(Key.Back).Tap("new");
        Assert.Equal("LEGACY_SESSION_VERIFY_REQUIRED", player.State.Error);
        // A second launch shows that the refused "new" did not remove the stored sign-in: the app
        // still comes to Retry and not to the language page.
        player.Launch().WaitOn(Retry).Tap("account-options").WaitOn(Recovery).Press(Key.Back);
        player.Tap("existing").Fill("recovery", code).Tap("recover").WaitOn(Home);

        Assert.Equal(player.UserId, player.State.UserId);
    }

    [Theory]
    [InlineData("its own cookie", null)]
    [InlineData("a cookie that the server does not know", "LEGACY_SESSION_VERIFY_REQUIRED")]
    [InlineData("no cookie", "LEGACY_SESSION_UNAVAILABLE")]
    public void The_sign_in_of_an_older_app_is_taken_over_only_once_the_server_confirms_it(string handedOver, string? error)
    {
        var older = world.SignedInPlayer();
        var player = world.NewPlayer();
        var cookie = handedOver switch
        {
            "its own cookie" => older.Transport.SessionHeader,
            "no cookie" => "",
            _ => $"zelk_session={new string('A', 52)}",
        };
        // The handover file has to be on the disk before the player first runs, as the first
        // launch is what reads it.
        player.Disk.WriteAtomic(LegacySessionFile.FileName, LabJson.Write(new JsonObject { ["status"] = "found", ["cookie"] = cookie }));

        player.WaitOn(error is null ? Home : Retry);
        Assert.Equal(error, player.State.Error);

        // Without the file, the relaunch shows what the app stored for itself. A confirmed cookie
        // has become its own session and leads Home; in the other two cases nothing was kept, and
        // it starts at Language.
        player.Disk.Delete(LegacySessionFile.FileName);
        player.Launch().WaitOn(error is null ? Home : Language);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("past")]
    [InlineData("2999-01-01T00:00:00.000Z")]
    public void A_session_that_cannot_be_stored_is_dropped_so_that_sign_in_stays_open(string expiry)
    {
        var player = world.NewPlayer().WaitOn(Language).Tap("language-en");
        // The reply is edited on its way back, so the server has registered the account while the
        // client gets an expiry it cannot use: none at all, one in the year 2000 or one in 2999.
        player.Network.EditNextReply("POST", "/api/auth/register", reply =>
        {
            reply.Remove("expiresAt");
            if (expiry != "missing")
            {
                reply["expiresAt"] = expiry == "past" ? "2000-01-01T00:00:00.000Z" : expiry;
            }
        });

        player.Tap("new").WaitOn(Retry);
        Assert.Equal("LOCAL_SESSION_STORAGE_UNAVAILABLE", player.State.Error);

        // The edit touches one reply only, so the second registration arrives intact. The launch
        // after it proves that this session was stored.
        player.Tap("retry").WaitOn(Choice).Tap("new").WaitOn(Home);
        player.Launch().WaitOn(Home);
    }

    /// <summary>
    /// A missing code becomes an empty text instead of failing here, so the journey would fail only
    /// at a later step.
    /// </summary>
    static string InviterCode(Player player) => player.Request("/api/referrals").Data.FindText("code") ?? "";

    static string RecoveryCode(Player player) => player.Request("/api/account/recovery").Data.FindText("code") ?? "";
}
