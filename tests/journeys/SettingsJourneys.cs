/*
 * Drives the settings sheet through a signed-in player: preferences, language, recovery code and
 * account deletion. The constructor gives each test a player whose app is in English, so English
 * words are expected until another language is saved. A test typically sets a delay or a fault on
 * player.Network, taps, waits until things settle, and then compares the client's State with the
 * logged requests and the account. Fault turns the words of the theories into network faults, and
 * Recover signs an account in on a second device by its code.
 */
using System.Numerics;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.Tests.Screens;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

public sealed class SettingsJourneys : IDisposable
{
    const string Account = "/api/account";
    const string Bootstrap = "/api/bootstrap";
    const string DeletionStatus = "DeleteAccountDialog/Status";

    readonly World world = new();
    readonly Player player;

    public SettingsJourneys() => player = world.SignedInPlayer();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_setting_outlives_a_kill()
    {
        player.OpenSettings().Tap("Sound").Tap("Music").Tap("Vibration").Tap("CardTap").Tap("LightMode");
        player.Tap("LanguageRu").WaitUntilSettled();

        // The app is killed, not quit, so each setting must have been stored when it was changed.
        var root = player.Kill().Launch().WaitOn(NativeAppRoute.Home).Root;

        Assert.True(root.AudioPreferences is { Sound: false, Music: false, Vibration: false });
        Assert.Equal(("click", true, "ru"), (root.CardPreferences.Mode, root.LightPreferences.Enabled, root.State.Locale));
    }

    [Fact]
    public void The_language_follows_only_once_the_server_has_confirmed_it()
    {
        player.OpenSettings().Network.DelayNextReply("PATCH", Bootstrap, seconds: 2);

        player.Tap("LanguageFa").Wait(1).AssertReads("Language/Status", "Saving…");
        Assert.False(player.State.Locale == "fa" || player.CanPress("LanguageRu"));

        // The recovery button now reads "copy" in Persian, so the open sheet itself has turned,
        // and not only State.
        player.WaitUntilSettled().AssertReads("RecoveryAction/Label", "کپی");
        Assert.Equal("fa", player.State.Locale);
    }

    /// <summary>
    /// A refusal is a clear answer and needs no read. In the other three cases the client cannot
    /// tell whether the server saved, so it reads once: it finds en where the request never
    /// arrived, and ru where only the reply was lost or emptied.
    /// </summary>
    [Theory]
    [InlineData("refused", "en", 0)]
    [InlineData("never arrived", "en", 1)]
    [InlineData("reply lost", "ru", 1)]
    [InlineData("reply empty", "ru", 1)]
    public void A_language_save_is_sent_once_and_a_doubtful_one_is_settled_by_reading(string fate, string locale, int reads)
    {
        // Drops the requests made while signing in and opening the sheet, so that the counts below
        // cover the save alone.
        player.OpenSettings().Network.ClearLog();
        player.Network.Next("PATCH", Bootstrap, Fault(fate));

        player.Tap("LanguageRu").WaitUntilSettled();

        Assert.Equal(locale, player.State.Locale);
        Assert.Equal((1, reads), (player.Network.Sent("PATCH", Bootstrap).Count, player.Network.Sent("GET", Bootstrap).Count));
        player.AssertReads("Language/Status", locale == "en" ? "Not saved. Select again." : "");
    }

    [Theory]
    [InlineData("quick-shop", "Select")]
    [InlineData("quick-vip", "Activate VIP")]
    [InlineData("profile", "Games")]
    [InlineData("alliance", "Join an alliance")]
    [InlineData("quick-gift", "Friend ID; @ is optional")]
    [InlineData("rewards", "Claim")]
    [InlineData("support", "Here to help")]
    public void A_sheet_opened_while_a_new_language_is_being_saved_does_not_stay_in_the_old_one(string sheet, string english)
    {
        player.OpenSettings().Network.DelayNextReply("PATCH", Bootstrap, seconds: 3);
        player.Tap("LanguageFa").Wait(0.5);
        // Support is opened from within settings; the others are opened from Home, so settings has
        // to be closed first.
        var opened = sheet == "support" ? player.Tap("SettingsShell/Support") : player.Press(Key.Back).Tap(sheet);
        // Looked at 1.5 seconds into a save of 3, so the sheet did open in English. Without this
        // the final check could pass on a text that never appeared.
        Assert.Contains(english, opened.Wait(1).ShownTexts());

        player.WaitUntilSettled();

        Assert.Equal("fa", player.State.Locale);
        Assert.DoesNotContain(english, player.ShownTexts());
    }

    [Fact]
    public void The_offer_before_a_match_turns_to_a_new_language_that_lands_meanwhile_and_still_starts_the_search()
    {
        const string English = "Optional · This match only · No daily limit";
        player.OpenSettings().Network.DelayNextReply("PATCH", Bootstrap, seconds: 3);
        player.Tap("LanguageFa").Wait(0.5).Press(Key.Back).Tap("play").Tap("room-0");
        Assert.Contains(English, player.Wait(1).ShownTexts());

        player.WaitUntilSettled();

        Assert.DoesNotContain(English, player.ShownTexts());
        player.AssertReads("OfferHint", "اختیاری · فقط همین بازی · بدون سقف روزانه");
        // Either route will do, as the search may already have found a table when the route is
        // looked at.
        player.Tap("MatchNormal").WaitUntil(() => player.State.Route is NativeAppRoute.Matching or NativeAppRoute.Table);
    }

    [Theory]
    [InlineData("quick-shop", "coins-2500", "StoreShell")]
    [InlineData("quick-vip", "vip-30", "VipShell")]
    [InlineData("rewards", null, "RewardsShell")]
    public void A_purchase_or_a_claim_on_its_way_when_a_new_language_is_saved_keeps_its_sheet(string opener, string? product, string sheet)
    {
        // The new language lands 4 seconds after its tap. The daily claim starts about 1.3 seconds
        // in and its reply takes 6, so it is still out at that moment and its sheet must not be
        // closed for the change.
        player.OpenSettings().Network.DelayNextReply("PATCH", Bootstrap, seconds: 4);
        player.Tap("LanguageFa").Wait(0.3).Press(Key.Back).Tap(opener).Wait(1);
        if (product is null)
        {
            player.Network.DelayNextReply("POST", "/api/daily-reward", seconds: 6);
            player.Tap("ClaimDaily");
        }
        else
        {
            player.Network.DelayNextReply("POST", "/api/payments/myket/verify", seconds: 6);
            player.Tap(product).Tap("Payment").WaitFor("PretendStore").Tap("PretendStore/Buy");
        }

        player.Wait(4).WaitUntilSettled();

        Assert.Equal(("fa", true), (player.State.Locale, player.Sees(sheet)));
        // The claim and the coin pack raise the coins, whereas VIP leaves an expiry, so either one
        // proves that the server has paid out.
        Assert.True(world.Account(player).Coins > world.Economy.StartingCoins || world.Account(player).VipExpiresAt is not null);
        Assert.Equal(world.Account(player).Coins, player.State.Coins);
    }

    [Fact]
    public void On_a_short_screen_the_rows_scroll_under_a_header_that_stays()
    {
        player.Host.Resize(new Vector2(411, 600));
        var close = player.Wait(0.3).OpenSettings().Shown("SettingsSheet/Close").BoundsInScene();

        player.Tap("DeleteAccount").AgreeToDeletion().Tap("Cancel");

        // Proves that the rows did scroll; otherwise the unmoved Close button would say nothing.
        Assert.True(player.Shown("SettingsSheet").Position.Y > 100);
        Assert.Equal(close.Top, player.Shown("SettingsSheet/Close").BoundsInScene().Top, tolerance: 0.1);
        Assert.False(player.Tap("SettingsSheet/Close").Sees("SettingsShell"));
    }

    [Fact]
    public void At_a_table_the_card_mode_and_the_language_change_at_once_and_the_account_rows_are_missing()
    {
        var table = player.Tap("play").Tap("tutorial").WaitOn(NativeAppRoute.Table).AtTable();
        table.WaitForTurn();
        table.TapAnchor("menu");

        player.Wait(0.1).Tap("CardTap").Tap("LanguageRu").WaitUntil(() => player.State.Locale == "ru");

        Assert.True(player.Root.TableOverlayOpen);
        Assert.False(player.Sees("SettingsSheet/Recovery") || player.Sees("DeleteAccount"));
        // With the recovery row missing, its code must not even be fetched.
        Assert.Empty(player.Network.Sent("GET", ApiPaths.RecoveryCode));

        Assert.False(player.Press(Key.Back).Root.TableOverlayOpen);
        // CardTap has set the card mode to "click", so the simulated player has to click its cards
        // too. More than two actions then show that the table plays on after the overlay has
        // closed.
        table.Clicks = true;
        table.PlayUntil(() => player.Network.Sent("POST", "/api/games/*/action*").Count > 2);
    }

    [Fact]
    public void The_copied_code_signs_in_on_a_fresh_install_until_the_account_is_deleted()
    {
        // The first read of the code is lost, so the first tap fetches it again and the second one
        // copies it.
        player.Network.DropNextRequest("GET", ApiPaths.RecoveryCode);
        player.OpenSettings().Tap("RecoveryAction").WaitUntilSettled().Tap("RecoveryAction");
        var code = player.Engine.Services.Get<IClipboard>().Text;
        Assert.Equal(player.UserId, Recover(code).State.UserId);

        Assert.False(player.Tap("DeleteAccount").CanPress("Proceed"));
        player.AgreeToDeletion().Tap("FinalConfirm").WaitOn(NativeAppRoute.Choice);

        Assert.False(player.Sees("SettingsShell"));
        // A new launch must begin at the language page without a user id: the device may keep no
        // sign-in for the deleted account.
        Assert.Null(player.WaitUntilSettled().Launch().WaitOn(NativeAppRoute.Language).State.UserId);
        Assert.Null(Recover(code).State.UserId);
    }

    /// <summary>
    /// The server refuses the sign-in that this device kept for an account deleted on another: trying again cannot help, and a
    /// new account waits for a recovery code, so neither the retry page nor the refusal of a new account may blame the connection.
    /// No account has been read by then, so the retry page is in the app's first language whatever the player's.
    /// </summary>
    [Theory]
    [InlineData("en", "Your sign-in has ended; use your recovery code.")]
    [InlineData("fa", "ورودت دیگر معتبر نیست؛ با کد بازیابی وارد شو.")]
    [InlineData("ru", "Ваш вход завершён; войдите по коду восстановления.")]
    public void A_sign_in_ended_by_a_deletion_on_another_device_says_so_instead_of_a_lost_connection(string locale, string words)
    {
        var kept = world.SignedInPlayer(locale: locale);
        // Signs in to the same account on a second device and deletes it there, so the first is
        // left holding a sign-in that the server no longer accepts.
        var other = Recover(kept.Request(ApiPaths.RecoveryCode).Data.FindText("code") ?? "");
        other.OpenSettings().Tap("DeleteAccount").AgreeToDeletion().Tap("FinalConfirm").WaitOn(NativeAppRoute.Choice);

        kept.Launch().WaitOn(NativeAppRoute.Retry).WaitUntilSettled();
        var heading = kept.Shown<Label>("Retry/Heading").Text.Split('\n');
        // In drawing order the first word of a Persian sentence ends the first line, and its last
        // word starts the last line.
        Assert.EndsWith(OnlinePersianText.Shape("ورودت"), heading[0], StringComparison.Ordinal);
        Assert.StartsWith(OnlinePersianText.Shape("شو."), heading[^1], StringComparison.Ordinal);

        kept.Tap("account-options").WaitOn(NativeAppRoute.Recovery).Press(Key.Back).WaitOn(NativeAppRoute.Choice);
        kept.Tap("change-language").WaitOn(NativeAppRoute.Language).Tap($"language-{locale}").Tap("new");
        kept.AssertReads("Notice/Status", words);
        Assert.Null(kept.State.UserId);
    }

    /// <summary>
    /// A refusal, 401 included, counts as an answer: there is no read and the account stays. With
    /// the reply missing or empty, one read decides: the account is gone after "reply lost" and
    /// still there after "never arrived".
    /// </summary>
    [Theory]
    [InlineData("reply lost", true, 1)]
    [InlineData("reply empty", true, 1)]
    [InlineData("never arrived", false, 1)]
    [InlineData("refused", false, 0)]
    [InlineData("unauthorized", false, 0)]
    public void A_deletion_is_sent_once_and_signs_out_only_when_the_account_is_gone(string fate, bool gone, int reads)
    {
        player.OpenSettings().Tap("DeleteAccount").AgreeToDeletion().Network.ClearLog();
        player.Network.Next("DELETE", Account, Fault(fate));

        player.Tap("FinalConfirm").WaitUntilSettled();

        Assert.Equal((gone, false), (player.State.UserId is null, player.State.Busy));
        Assert.Equal((1, reads), (player.Network.Sent("DELETE", Account).Count, player.Network.Sent("GET", Bootstrap).Count));
        if (!gone)
        {
            Assert.StartsWith("Deletion was not confirmed", player.Shown<Label>(DeletionStatus).Text, StringComparison.Ordinal);
            // Proceed is out of reach again, as it was before the player agreed.
            Assert.False(player.CanPress("Proceed"));
        }
    }

    [Fact]
    public void Back_closes_the_dialog_before_the_sheet_but_not_while_the_deletion_is_out()
    {
        player.OpenSettings().Tap("DeleteAccount").Press(Key.Back);
        Assert.True(player.Sees("SettingsShell") && !player.Sees("DeleteAccountDialog"));

        player.Network.DelayNextReply("DELETE", Account, seconds: 2);
        // Two Backs, enough to close the dialog and the sheet, are pressed while the reply is held
        // back for 2 seconds; neither may act.
        player.Tap("DeleteAccount").AgreeToDeletion().Tap("FinalConfirm").Press(Key.Back).Press(Key.Back).Wait(1);

        player.AssertReads(DeletionStatus, "Deleting…");
        player.WaitOn(NativeAppRoute.Choice);
    }

    [Fact]
    public void A_table_that_is_still_running_blocks_the_deletion_without_a_request()
    {
        // The kill leaves the table running on the server while the relaunched client starts on
        // Home. The client has to know of that table and refuse by itself, as the log may hold no
        // DELETE.
        player.StartSearch().WaitOn(NativeAppRoute.Table).Wait(2).Kill().Launch().WaitOn(NativeAppRoute.Home);

        player.OpenSettings().Tap("DeleteAccount").AgreeToDeletion().Tap("FinalConfirm");

        player.AssertReads(DeletionStatus, "Finish or leave your current table first.");
        Assert.Empty(player.Network.Sent("DELETE", Account));
    }

    /// <summary>
    /// The server refuses the deletion of an account that sits at a table, also one taken on another device after this one
    /// read the account: the dialog names that table, not the connection, which trying again would not mend.
    /// </summary>
    [Fact]
    public void A_table_taken_on_another_device_is_named_when_the_server_refuses_the_deletion()
    {
        player.OpenSettings().Tap("DeleteAccount").AgreeToDeletion();
        // The table is taken after this client has agreed to the deletion, so its State does not
        // know of it. The request therefore goes out once, and the words must come from the
        // server's refusal.
        Recover(player.Request(ApiPaths.RecoveryCode).Data.FindText("code") ?? "").OpenGathering().CreateGathering();

        player.Tap("FinalConfirm").WaitUntilSettled();

        player.AssertReads(DeletionStatus, "Finish or leave your current table first.");
        Assert.Single(player.Network.Sent("DELETE", Account));
        Assert.NotNull(player.State.UserId);
    }

    [Fact]
    public void A_deletion_that_cannot_be_sent_releases_the_dialog()
    {
        // Without a session the request cannot go out, so the dialog must not stay locked waiting
        // for an answer.
        player.OpenSettings().Tap("DeleteAccount").AgreeToDeletion().Transport.ResetSession();

        Assert.True(player.Tap("FinalConfirm").CanPress("Cancel"));
        Assert.Empty(player.Network.Sent("DELETE", Account));
    }

    [Fact]
    public void The_Persian_warning_begins_on_its_first_line()
    {
        player.OpenSettings().Tap("LanguageFa").WaitUntilSettled().Tap("DeleteAccount");

        var lines = player.Shown<Label>("DeleteAccountDialog/Warning").Text.Split('\n');

        Assert.True(lines.Length > 1);
        Assert.EndsWith(OnlinePersianText.Shape("این کار"), lines[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// DropsRequest keeps the call from the server, so nothing changes there; DropsReply lets the
    /// server act and loses only the answer. "reply empty" falls to the last arm: the server acts,
    /// but its JSON object arrives with no members.
    /// </summary>
    static NetworkFault Fault(string fate) => fate switch
    {
        "refused" => NetworkFault.Answers(400, """{"error":"INVALID_REQUEST"}"""),
        "unauthorized" => NetworkFault.Answers(401, """{"error":"UNAUTHORIZED"}"""),
        "never arrived" => new NetworkFault { DropsRequest = true },
        "reply lost" => new NetworkFault { DropsReply = true },
        _ => NetworkFault.EditsJson(reply => reply.Clear()),
    };

    /// <summary>
    /// Returns once the attempt has settled, whether or not the code was accepted, so a caller has
    /// to look at State.UserId; null there means that nobody was signed in.
    /// </summary>
    Player Recover(string code) => world.NewPlayer().WaitOn(NativeAppRoute.Language)
        .Tap("language-en").Tap("existing").Fill("recovery", code).Tap("recover").WaitUntilSettled();
}
