/*
 * Captures the support desk from a help article through a ticket with a picture to its answer, its
 * closing and the history. The walk is split into local functions that share the player, the
 * world, the picture shelf and Take. They must run in the order they are called, because each
 * starts on the screen the one before it left. The shelf plays the file dialog, so Fail or Choose
 * has to follow the tap on AttachImage.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>The support desk, from its help pages through one whole ticket to the next.</summary>
sealed class SupportScene : GalleryScene
{
    const string Route = "/api/support";

    /// <summary>
    /// The texts stand in the order Persian, English, Russian, and In picks the one for the locale.
    /// </summary>
    static readonly Phrase Report = new(
        "سلام. بستهٔ ۵۰۰۰ سکه را خریدم ولی سکه‌ها به حسابم اضافه نشد.\nتصویر صفحه را پیوست کردم.",
        "Hello. I bought the pack of 5,000 coins, but the coins never reached my account.\nA screenshot is attached.",
        "Здравствуйте. Я купил набор из 5000 монет, но монеты не пришли на счёт.\nСнимок экрана прилагаю.");

    static readonly Phrase Thanks = new("ممنون، درست شد.", "Thank you, it works now.", "Спасибо, всё в порядке.");

    public override void Walk(Shoot shoot)
    {
        // The shelf is declared before the world so that it is disposed after it, while the client
        // may still be using it.
        using var shelf = new PictureShelf();
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen, Client = shelf.Client }, shoot.Locale);
        // The home screen itself becomes the picture that Write later attaches.
        player.Host.SavePicture(shelf.PathOf("home.png"));

        ReadHelp();
        LoadRequests();
        Write();
        Converse();

        void Take(string state) => shoot.Take(player.Host, $"support-{state}");

        void ReadHelp()
        {
            // The list of requests fails while the help pages are being read; the error comes into
            // view when Help/Contact is tapped.
            world.Network.DropNextReply("GET", Route);
            player.OpenSupport().WaitUntilSettled().Tap("Topic-purchase");
            Take("topic");
            player.Tap("Question-purchase-missing");
            Take("article");
            player.Tap("Help/Contact");
        }

        void LoadRequests()
        {
            Take("error");
            world.Network.DelayNextReply("GET", Route, seconds: 1);
            player.Tap("SupportSheet/Retry");
            Take("loading");
            player.WaitUntilSettled();
            Take("empty");
        }

        void Write()
        {
            player.Fill("Composer/Message", Report.In(shoot.Locale)).Tap("AttachImage");
            shelf.Fail();
            player.WaitFor("NoFileDialog");
            Take("no-file-dialog");
            player.Tap("NoFileDialog/Dismiss").Tap("AttachImage");
            shelf.Choose("home.png");
            player.WaitFor("ImagePreview");
            Take("image");
            // The whole request is lost, so the message stays unconfirmed and Submit can be tapped
            // again. The second attempt is merely delayed, which gives time to capture the sending
            // state.
            world.Network.DropNextRequest("POST", Route);
            player.Tap("ImagePreview/Close").Tap("Composer/Submit").WaitUntilSettled();
            Take("unconfirmed");
            world.Network.DelayNextReply("POST", Route, seconds: 1);
            player.Tap("Composer/Submit");
            Take("sending");
            player.WaitUntilSettled();
            Take("waiting");
        }

        void Converse()
        {
            // The time until an answer comes from the world's timings, so the walk follows them if
            // they change.
            player.RevisitSupport(world, world.Timings.SupportAnswer);
            Take("answered");
            player.Press(Key.Back);
            Take("help");
            world.Network.DropNextReply("GET", $"{Route}/messages/*");
            player.Tap("Help/Requests").Tap("Attachment").WaitUntilSettled();
            Take("image-unavailable");
            player.Press(Key.Back).WriteToSupport(Thanks.In(shoot.Locale)).RevisitSupport(world, world.Timings.SupportTicketInterval);
            Take("closed");
            player.Tap("Category-other").WriteToSupport(Thanks.In(shoot.Locale)).Tap("Ticket-1");
            Take("history");
        }
    }
}
