/*
 * Plays the support sheet from the help topics to tickets, pictures and answers, on a small screen
 * and against a local server. The constructor signs in the one player that all journeys share with
 * the helpers; the picture shelf plays the file dialog, which a journey answers after tapping
 * AttachImage. What the player sees is read from the scene, while Stored asks the server, so the
 * two can be compared. Time passes through the world's clock and its support timings, which decide
 * when a ticket is answered and closed.
 */
using System.Numerics;
using SkiaSharp;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Features.Profile;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Tests.Server.SamplePictures;

namespace Zelk.Tests.Journeys;

public sealed class SupportJourneys : IDisposable
{
    const string Route = "/api/support";
    const string Images = "/api/support/messages/*";

    readonly PictureShelf shelf = new();
    readonly World world = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the shelf and the world exist when
    /// the player is made from them.
    /// </summary>
    readonly Player player;

    // Any size but the reference, so that the sheet has to lay itself out anew.
    public SupportJourneys() =>
        player = world.SignedInPlayer(new Device { Host = new() { Size = new Vector2(360, 640) }, Client = shelf.Client });

    string Draft => Node("Composer/Message").Get<TextField>()?.Text ?? "";

    /// <summary>
    /// A missing button node fails the test in Node instead of reading as false, so false means a
    /// composer that is present but locked.
    /// </summary>
    bool CanSend => Node("Composer/Submit").Get<Button>() is { IsUsable: true };

    Texture? ShownPicture => Node("ImagePreview/Picture").Get<Picture>()?.Sprite?.Texture;

    public void Dispose()
    {
        // The world goes first because its player still holds the client that the shelf supplied.
        world.Dispose();
        shelf.Dispose();
    }

    [Fact]
    public void A_question_becomes_a_ticket_with_a_picture_which_is_answered_and_resolved()
    {
        const string Message = "سکه‌ها نرسید\nلطفاً بررسی کنید";
        player.OpenSupport().WaitUntilSettled().Tap("Topic-purchase").Tap("Question-purchase-missing").Tap("Help/Contact");
        // Enter must add a line and not send: the text typed after it ends up in the same message,
        // below the first line.
        player.Fill("Composer/Message", "سکه‌ها نرسید").Press(Key.Enter).Type("لطفاً بررسی کنید");
        Assert.Equal(OnlinePersianText.Shape(Message), TextOf("Message/Text"));
        Attach("receipt.webp", Encode(SKEncodedImageFormat.Webp)).Press(Key.Back).Tap("Composer/Submit").WaitUntilSettled();

        Assert.False(player.Sees("SupportSheet/Empty"));
        Assert.Equal("Failed purchase · Waiting for support", TextOf("Thread/Category"));
        // The screen shows the shaped Persian, but the server must get the text as typed.
        Assert.Equal(Message, Assert.Single(Stored().Messages).Body);
        player.Press(Key.Back);
        Assert.Equal("Your request is awaiting a reply", TextOf("Requests/Status"));

        player.RevisitSupport(world, world.Timings.SupportAnswer).Tap("Attachment").WaitUntilSettled();
        // The texture is kept in a local because the viewer lets go of it on closing, and the
        // check below needs it to see that it was destroyed.
        var picture = ShownPicture;
        Assert.Equal((40, 20), (picture?.Width, picture?.Height));
        player.Press(Key.Back).WriteToSupport("Thank you");
        Assert.True(picture?.IsDestroyed);

        player.RevisitSupport(world, world.Timings.SupportTicketInterval);
        // Messages count from 0, so Message-3 is the fourth. The player wrote two, which leaves
        // two that came from the support side.
        Assert.True(player.Sees("ClosedNote") && player.Sees("Message-3") && player.Sees("Category-bug"));
    }

    [Fact]
    public void Back_unwinds_one_level_at_a_time_down_to_the_settings()
    {
        player.OpenRequests().Fill("Composer/Message", "half a thought").Press(Key.Back);
        Assert.False(player.Support.HelpVisible);

        player.Press(Key.Back).Tap("Topic-other").Tap("Question-other-bug");
        Assert.True(player.Press(Key.Back).Sees("Question-other-bug"));
        Assert.True(player.Press(Key.Back).Sees("Topic-other"));
        // The sheet closes only from the topics page, the lowest level, and uncovers the settings
        // it was opened from. The half-written draft does not survive that.
        player.Press(Key.Back);

        Assert.Equal((false, true), (player.Support.IsOpen, player.Root.Sheets.Settings.IsOpen));
        player.OpenRequests();
        Assert.Empty(Draft);
    }

    [Fact]
    public void Old_tickets_can_be_opened_while_a_new_one_waits()
    {
        // Once the ticket interval has passed, the first ticket is closed, so the next message
        // starts a second one.
        player.OpenRequests().WriteToSupport("The first").RevisitSupport(world, world.Timings.SupportTicketInterval);
        player.WriteToSupport("The second").Quit().Launch().WaitOn(NativeAppRoute.Home);

        // The first layout of this run comes while the list is loading, and no composer follows to cause another.
        world.Network.DelayNextReply("GET", Route, seconds: 1);
        player.OpenRequests();

        // The y axis points up, so a top edge below the other's bottom edge means that the thread
        // starts under the ticket list without covering it.
        Assert.True(Node("Thread").BoundsInScene().Top < Node("SupportSheet/Tickets").BoundsInScene().Bottom);
        player.Tap("Ticket-1");
        Assert.Equal(("The first", "This ticket is closed"), (TextOf("Message-0/Body"), TextOf("ReadOnly/Note")));
    }

    [Fact]
    public void A_send_whose_reply_is_lost_stays_locked_until_a_list_finds_it()
    {
        player.OpenRequests();
        world.Network.DropNextReply("POST", Route);
        // The message does reach the server; only the reply is lost. Losing the list that follows
        // as well leaves the app unsure of the outcome, so the composer stays away until Retry
        // brings a list with the message in it.
        world.Network.DropNextReply("GET", Route);
        player.WriteToSupport("Sent once");
        Assert.False(player.Sees("Composer"));

        player.Tap("SupportSheet/Retry").WaitUntilSettled();

        Assert.Equal("Sent once", TextOf("Message-0/Body"));
        Assert.Single(world.Network.Sent("POST", Route));
    }

    [Theory]
    [InlineData(429, "{\"error\":\"TICKET_RATE_LIMITED\"}", "Not sent.")]
    [InlineData(503, "{}", "Not confirmed.")]
    [InlineData(201, "{\"id\":\"7\"}", "Not confirmed.")]
    public void A_send_that_did_not_arrive_keeps_its_text_and_picture_for_another_try(int status, string body, string notice)
    {
        // The fault answers in place of the server, so nothing is stored, not even for the 201. A
        // clear refusal reads "Not sent."; a 503 or a 201 without the expected ticket leaves the
        // outcome open and reads "Not confirmed."
        world.Network.Next("POST", Route, NetworkFault.Answers(status, body));
        player.OpenRequests();
        Attach("shot.jpg", Encode(SKEncodedImageFormat.Jpeg)).Press(Key.Back).WriteToSupport("Still here");

        Assert.StartsWith(notice, TextOf("Composer/Hint"), StringComparison.Ordinal);
        Assert.Empty(Stored().Tickets);
        // The fault is used up, so the same tap now reaches the server, with nothing typed or
        // attached again.
        player.Tap("Composer/Submit").WaitUntilSettled();
        Assert.True(Assert.Single(Stored().Messages) is { Body: "Still here", HasImage: true });
    }

    [Fact]
    public void No_bad_file_and_no_missing_dialog_costs_the_draft()
    {
        // Kept as delegates because each must run while its dialog is open: cancelled, a file that
        // does not exist, text named as a picture, one byte over the limit, and no answer at all
        // for 180 seconds.
        Action[] answers =
        [
            shelf.Cancel,
            () => shelf.Choose("absent.png"),
            () => shelf.Choose("words.png", [.. "This is no picture, whatever its name says."u8]),
            () => shelf.Choose("huge.png", HollowPng(length: NativeSupportImage.MaxBytes + 1)),
            () => world.Clock.Skip(TimeSpan.FromSeconds(180)),
        ];
        player.OpenRequests().Fill("Composer/Message", "My draft").Tap("AttachImage");
        shelf.Fail();
        player.WaitFor("NoFileDialog").Tap("NoFileDialog/Dismiss");
        Attach("hollow.png", HollowPng());
        // This file gets as far as the preview and fails only there, so it stays attached and has
        // to be removed by hand before the loop.
        Assert.Equal("Image unavailable; try again.", TextOf("ImagePreview/Status"));
        player.Press(Key.Back).Tap("RemoveImage");

        foreach (var answer in answers)
        {
            player.Tap("AttachImage");
            // Sending is locked while the dialog is open, otherwise the message could leave
            // without the picture being chosen.
            Assert.False(CanSend);
            answer();
            player.WaitUntilSettled();
            Assert.Equal(("My draft", true, null), (Draft, CanSend, player.Support.SelectedImage));
        }
    }

    [Fact]
    public void A_large_photo_is_shown_upright_and_no_larger_than_needed()
    {
        var turnClockwise = Convert.FromHexString("FFE100224578696600004D4D002A00000008000101120003000000010006000000000000");
        var photo = Encode(SKEncodedImageFormat.Jpeg, width: 2560, height: 640);
        player.OpenRequests();

        // The extra segment goes in after the first two bytes, the marker that opens every JPEG.
        // The name says png, yet the picture must be taken as jpg, by its content.
        Attach("mislabelled.png", [.. photo[..2], .. turnClockwise, .. photo[2..]]);

        // Turned upright, 2560 by 640 becomes 640 by 2560, and halving that gives 320 by 1280.
        Assert.Equal(("jpg", 320, 1280), (player.Support.SelectedImage?.Extension, ShownPicture?.Width, ShownPicture?.Height));
        Assert.True(ShownPicture?.ReadPixels() is [{ B: > 200 }, .., { R: > 200 }]);
    }

    [Fact]
    public void Opening_an_attachment_while_the_dialog_is_open_does_not_leave_sending_dead()
    {
        SendPictureAndAwaitAnswer().Fill("Composer/Message", "My reply").Tap("AttachImage");
        // The viewer opens and closes while the dialog still waits, and only then is the dialog
        // cancelled; that late answer must still unlock sending.
        player.Tap("Attachment").WaitUntilSettled().Press(Key.Back);

        shelf.Cancel();
        player.WaitUntilSettled();

        Assert.True(CanSend);
    }

    [Fact]
    public void Late_pictures_and_lists_are_not_shown()
    {
        world.Network.DelayNextReply("GET", Images, seconds: 1);
        SendPictureAndAwaitAnswer().Tap("Attachment").Press(Key.Back).WaitUntilSettled();
        Assert.False(player.Sees("ImagePreview"));

        // The sheet is left with one dialog open and a second is opened on the next visit. The
        // file answers the dialog of the visit that has ended, so it is not attached, and sending
        // stays locked by the dialog still open.
        player.Tap("AttachImage").RevisitSupport(world, TimeSpan.Zero).Fill("Composer/Message", "My reply").Tap("AttachImage");
        shelf.Choose("late.png", Encode(SKEncodedImageFormat.Png));
        player.WaitUntilSettled();
        Assert.Equal((null, false), (player.Support.SelectedImage, CanSend));

        world.Network.DelayNextReply("GET", Route, seconds: 1);
        // Back is pressed while the list is still a second away; its arrival must not bring the
        // sheet back.
        player.Tap("SupportSheet/Header/Close").OpenSupport().Press(Key.Back).WaitUntilSettled();
        Assert.False(player.Support.IsOpen);
    }

    [Fact]
    public void A_session_that_has_ended_closes_the_sheet()
    {
        player.OpenRequests();
        // The app learns that its session is gone only from the reply to its next request, here
        // the send.
        world.Server.Transact(backend => backend.Sessions.RevokeAll(player.UserId));

        player.WriteToSupport("Too late");

        Assert.False(player.Support.IsOpen);
    }

    [Fact]
    public void Support_works_over_a_live_table()
    {
        player.StartSearch().AtTable().WaitForTurn().TapAnchor("menu");

        player.OpenRequests().WriteToSupport("From the table");
        Assert.True(player.Root.TableOverlayOpen && player.Sees("Message-0"));
        // The Backs take off one level each until the table is uncovered, with the game still
        // running beneath.
        player.Press(Key.Back).Press(Key.Back).Press(Key.Back);

        Assert.Equal((NativeAppRoute.Table, false), (player.State.Route, player.Root.TableOverlayOpen));
    }

    [Fact]
    public void Every_help_page_holds_its_words_in_every_language()
    {
        player.OpenSupport().WaitUntilSettled();
        foreach (var locale in Locales.All)
        {
            // Binding again changes the language in place. Each round ends on the topics page,
            // where the next locale has to start.
            player.Support.Bind(Stored(), locale);
            AssertLegible();
            foreach (var topic in NativeSupportHelpCatalog.Topics)
            {
                player.Tap($"Topic-{topic.Id}");
                AssertLegible();
                foreach (var article in topic.Articles)
                {
                    player.Tap($"Question-{article.Id}");
                    AssertLegible();
                    player.Tap("Help/Back");
                }

                player.Tap("Help/Back");
            }
        }

        // Labels are gathered anew on each call, since every page has its own. The text is passed
        // as the message, so a failure names the words that do not fit.
        void AssertLegible() => Assert.All(
            Node("SupportSheet/Help").GetAllBelow<Label>(),
            label => Assert.False(label.IsCutOff || label.Lines.Any(line => line.Width > label.Node.Rect.Width), label.Text));
    }

    /// <summary>
    /// Works only for files that reach the preview, and leaves it open: callers press Back before
    /// they use the composer.
    /// </summary>
    Player Attach(string name, byte[] file)
    {
        player.Tap("AttachImage");
        shelf.Choose(name, file);
        return player.WaitFor("ImagePreview");
    }

    Player SendPictureAndAwaitAnswer()
    {
        player.OpenRequests();
        return Attach("shot.png", Encode(SKEncodedImageFormat.Png))
            .Press(Key.Back)
            .WriteToSupport("Look")
            .RevisitSupport(world, world.Timings.SupportAnswer);
    }

    /// <summary>
    /// An unreadable reply gives no catalog and fails here, not later as an empty list.
    /// </summary>
    NativeSupportCatalog Stored() =>
        Assert.IsType<NativeSupportCatalog>(NativeSupportCatalog.TryRead(player.Request(Route).Data, player.UserId));

    /// <summary>
    /// Fails on a missing node, so absence has to be checked with Sees.
    /// </summary>
    Node Node(string name) => Assert.IsType<Node>(player.Host.Find(name));

    string? TextOf(string name) => Node(name).Get<Label>()?.Text;
}
