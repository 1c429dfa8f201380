/*
 * Drives the profile sheet from end to end: tests rename the player and change avatars through the
 * interface while the network loses or delays part of the exchange. The test runner builds a new
 * instance for each test, so the world and the signed-in player are not shared, and Dispose ends
 * that world. A test sets its network fault before the tap that sends the message, then acts
 * through Rename, Buy or plain taps. The outcome is read from the sheet, from Home, or from the
 * account on the server.
 */
using Zelk.App.State;
using Zelk.Dev;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.Tests.Screens;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

public sealed class ProfileJourneys : IDisposable
{
    const string Avatars = "/api/profile/avatars";
    const string Profiles = "/api/profiles/*";
    const string NotConfirmed = "Change not confirmed. Check your profile again.";

    readonly World world = new();
    readonly Player player;

    /// <summary>
    /// The tests of lost and late replies count from the 3000 coins this gives: avatar 10 costs 500
    /// and leaves 2500, while a first rename leaves 3000.
    /// </summary>
    public ProfileJourneys() => player = world.SignedInPlayer(extra: new Amounts(Coins: 2000));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_new_name_and_avatars_reach_Home_and_outlive_a_restart()
    {
        player.OpenProfile();
        Rename("شیرین بانو");
        player.AssertReads("Hero/Name", "شیرین بانو");
        Buy(avatar: 10);
        player.Tap("AvatarEdit").Tap("Avatar-5").WaitUntilSettled().Tap("ProfileSheet/Close");
        Assert.False(player.Sees("ProfileShell"));

        AssertHome(player.WaitUntilSettled());
        // Checked again after a launch, so the name and the portrait must come from what was
        // stored and not from the memory of the running client.
        AssertHome(player.Launch().WaitOn(NativeAppRoute.Home));
        Assert.False(player.OpenProfile().CanPress("NameEdit"));
        // Avatar 5 is worn by now, yet avatar 10 offers Select and not a price, so it is still
        // owned after the restart.
        player.Tap("AvatarEdit").AssertReads("Avatar-10/State", "Select");

        static void AssertHome(Player player)
        {
            Assert.Equal(1500, player.State.Coins);
            // Home's label holds the Persian name in its shaped form, so the expected text goes
            // through Shape too.
            Assert.Contains(player.Shown("Home").GetAllBelow<Label>(), label => label.Text == OnlinePersianText.Shape("شیرین بانو"));
            Assert.Contains(player.Shown("Home").GetAllBelow<Picture>(), picture => picture.Sprite?.Name == "portrait:5");
        }
    }

    [Fact]
    public void A_purchase_whose_reply_is_lost_is_charged_once_and_shown()
    {
        // The request arrives and its reply is lost, so the server has charged the player before
        // the client knows the outcome.
        player.OpenProfile().Network.DropNextReply("POST", Avatars);

        Buy(avatar: 10);

        // One POST in the log shows that the client learned the outcome without sending the
        // purchase again.
        Assert.Single(player.Network.Sent("POST", Avatars));
        Assert.Equal((10, 2500), (player.Root.Sheets.Profile.View.Profile?.AvatarIndex, world.Account(player).Coins));
        Assert.False(player.Sees("ProfileEditor"));
        Assert.Equal(2500, player.Press(Key.Back).WaitUntilSettled().State.Coins);
    }

    [Fact]
    public void A_rename_whose_reply_is_lost_is_sent_once_and_found_by_the_next_read()
    {
        // Empties the log, so that Assert.Single below counts from the opened sheet onwards.
        player.OpenProfile().Network.ClearLog();
        player.Network.DropNextReply("PATCH", "/api/bootstrap");

        Rename("Mina");

        Assert.Single(player.Network.Sent("PATCH", "/api/bootstrap"));
        player.AssertReads("Hero/Name", "Mina");
        Assert.False(player.Sees("ActionError"));
        Assert.Equal(world.Account(player).Coins, player.Press(Key.Back).WaitUntilSettled().State.Coins);
    }

    [Fact]
    public void An_edit_that_never_arrived_is_no_success_just_because_the_coins_changed()
    {
        // Here the requests themselves are lost, so the server changes nothing.
        player.OpenProfile().Network.DropNextRequest("POST", Avatars);
        player.Network.DropNextRequest("PATCH", "/api/bootstrap");

        // The gift changes the balance behind the sheet's back. A client that took any change of
        // coins as proof of the purchase would report a success here.
        world.Give(player, new Amounts(Coins: 50));
        Buy(avatar: 10);
        player.AssertReads("AvatarPurchase/Description", NotConfirmed);

        world.Give(player, new Amounts(Coins: 50));
        Rename("Mina");
        player.AssertReads("ActionError/Label", NotConfirmed);
        player.AssertReads("Hero/Name", "Sara");

        // The editor is still open with the name in it and the fault covered one request, so Save
        // alone is enough to repeat the rename.
        player.Tap("Save").WaitUntilSettled().AssertReads("Hero/Name", "Mina");
        // 3000 + 50 + 50 = 3100: neither the lost purchase nor the rename took any coins.
        player.AssertReads("Hero/Coins", "3,100");
    }

    [Fact]
    public void While_an_edit_is_out_only_the_back_key_closes_the_sheet_and_the_late_reply_is_dropped()
    {
        player.OpenProfile().Network.DelayNextReply("POST", Avatars, seconds: 3);

        player.Tap("AvatarEdit").Tap("Avatar-4").Host.TapAt(new(5, 5));
        Assert.True(player.Sees("ProfileEditor"));
        Assert.False(player.CanPress("Avatar-3") || player.CanPress("ProfileEditor/Close"));
        // 2 is the avatar worn before the edit; the new one is not shown ahead of the reply.
        Assert.Equal(2, player.Root.Sheets.Profile.View.Profile?.AvatarIndex);

        // Four seconds outlast the reply's delay of three, so the reply has had its chance to
        // bring the sheet back.
        Assert.False(player.Press(Key.Back).Wait(4).Sees("ProfileShell"));
    }

    [Theory]
    [InlineData("POST", Avatars, 2500, "Sara", "portrait:10")]
    [InlineData("PATCH", "/api/bootstrap", 3000, "Mina", "portrait:2")]
    public void An_edit_answered_after_the_back_key_closed_the_sheet_still_reaches_Home(
        string method, string path, long coins, string name, string portrait)
    {
        player.OpenProfile().Network.DelayNextReply(method, path, seconds: 2);
        var edit = method == "POST" ? player.Tap("AvatarEdit").Tap("Avatar-10").Tap("Buy") : player.Tap("NameEdit").Fill("ProfileEditor/Input", name).Tap("Save");

        // Back is pressed 0.2 seconds after the edit and the reply takes 2, so it finds the sheet
        // closed; the wait of 3 covers its arrival.
        edit.Wait(0.2).Press(Key.Back).Wait(3).WaitUntilSettled();

        Assert.False(player.Sees("ProfileShell"));
        Assert.Equal((coins, coins), (world.Account(player).Coins, player.State.Coins));
        Assert.Contains(player.Shown("Home").GetAllBelow<Label>(), label => label.Text == name);
        Assert.Contains(player.Shown("Home").GetAllBelow<Picture>(), picture => picture.Sprite?.Name == portrait);
    }

    [Fact]
    public void Another_players_profile_has_no_editors_and_is_not_replaced_by_a_late_reply()
    {
        var resident = world.Server.Transact(backend => backend.Accounts.Residents()[1]);
        player.Network.DelayNextReply("GET", Profiles, seconds: 2);

        // The delayed reply belongs to the player's own profile, which is asked for first. It
        // lands during the wait below, when the resident's profile is already open.
        player.Tap("profile").Press(Key.Back).Root.Sheets.Profile.Open(resident.Id);

        player.Wait(3).AssertReads("Hero/Name", resident.DisplayName);
        Assert.False(player.Sees("NameEdit") || player.Sees("AvatarEdit"));
        Assert.True(player.Sees("Stats/Locked"));
    }

    [Fact]
    public void A_failed_load_can_be_retried_and_an_ended_session_leaves_the_sheet()
    {
        player.Network.DropNextRequest("GET", Profiles);
        player.OpenProfile().Tap("ProfileSheet/Retry").WaitUntilSettled().AssertReads("Hero/Name", "Sara");

        // Ends the session on the server alone, so the client finds out when it next loads the
        // profile.
        world.Server.Transact(backend => backend.Sessions.RevokeAll(player.UserId));

        Assert.False(player.Press(Key.Back).OpenProfile().WaitOn(NativeAppRoute.Retry).Sees("ProfileShell"));
    }

    [Fact]
    public void The_close_button_lies_above_the_hero_and_an_error_lies_clear_of_the_save_button()
    {
        player.OpenProfile();
        Rename("   ");

        // A later sibling is drawn on top. If Close is missing the comparison with null is false,
        // and the test fails as well.
        Assert.True(player.Shown("ProfileSheet").Find("Close")?.SiblingIndex > player.Shown("Hero").SiblingIndex);
        // Heights grow upwards, so the error's lower edge must be level with the button's upper
        // edge or higher.
        Assert.True(player.Shown("ActionError").BoundsInScene().Bottom >= player.Shown("Save").BoundsInScene().Top);
        // Skip(1) lets one PATCH pass, because the log is not cleared in this test.
        Assert.Empty(player.Network.Sent("PATCH", "/api/bootstrap").Skip(1));
    }

    void Rename(string name) => player.Tap("NameEdit").Fill("ProfileEditor/Input", name).Tap("Save").WaitUntilSettled();

    void Buy(int avatar) => player.Tap("AvatarEdit").Tap($"Avatar-{avatar}").Tap("Buy").WaitUntilSettled();
}
