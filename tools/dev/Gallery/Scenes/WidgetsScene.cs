/*
 * Builds one page of widgets by hand on a bare host and takes two pictures of it, before and after
 * scrolling. Page lays its rows out from top to bottom: each Add method asks Row for the next box,
 * which moves the shared top down. The order of the calls in Build is therefore the order on the
 * sheet, and the floor takes whatever height is left.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>The toolkit's widgets together on one scroll sheet, at its top and scrolled under the pinned header.</summary>
sealed class WidgetsScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        var host = shoot.NewHost();
        using var assets = new NativeAppAssets();
        var canvas = new Node("Canvas").Add<ScreenCanvas>().Node;
        canvas.Child("Sky").Add<NativePlatformBackdrop>();
        var sheet = new NativeCommerceSheet("Sheet", canvas, centered: false);
        var page = new Page(sheet, assets, shoot.Locale, shoot.Width);
        page.Build();
        page.AddNotice(canvas);

        host.Tap("Composer");
        host.Type($"{NativeCopy.Get(shoot.Locale, "match-uncertain-check")} Zelk 12:30 😀");
        // The typed text is selected back from the caret, so the first picture also shows a
        // selection in the composer.
        host.Press(Key.Home, KeyModifiers.Shift);
        shoot.Take(host, "widgets");

        sheet.Scroll.Share = Vector2.Zero;
        // A frame has to run after the scroll position is set, or the picture would show the old
        // one.
        host.Step();
        shoot.Take(host, "widgets-scrolled");
    }

    sealed class Page(NativeCommerceSheet sheet, NativeAppAssets assets, string locale, int width)
    {
        const float Margin = 16;
        const float HeaderHeight = 60;
        const float Height = 900;

        static readonly Color Navy = Color.Hex(0x061729);
        static readonly Color Panel = Color.Hex(0x0B294E);
        static readonly Color Gold = Color.Hex(0xFFCD43);

        readonly LabelStyle heading = new(assets.Font, Size: 22, Gold);
        readonly LabelStyle body = new(assets.Font, Size: 16, Color.Hex(0xFFF3D0), UiToolkit.Locales.Leading(locale)) { Bold = false };
        /// <summary>
        /// The first row starts at 60 + 16 = 76, just clear of the header. Only Row moves this on.
        /// </summary>
        float top = HeaderHeight + Margin;

        public void Build()
        {
            var surface = sheet.Body.Child("Surface", 0, 0, width, Height).AddFill(Panel);
            sheet.Body.Child("Title", 0, 0, width, HeaderHeight).AddLabel(heading, Copy("brand"));
            AddParagraph();
            AddAvatars();
            AddProgress();
            AddButton();
            AddFields();
            AddCards();
            AddFloor();
            sheet.Size(width, width, Height, reset: true);
            // The header is bound by the name of its node, so "Title" here must match the child
            // added above.
            NativePinnedHeader.Bind(sheet.Scroll, sheet.Body, HeaderHeight, surface, "Title");
        }

        /// <summary>
        /// The notice hangs on the canvas and not on the sheet's body, so it stays in place when
        /// the page scrolls.
        /// </summary>
        public void AddNotice(Node canvas)
        {
            var bar = canvas.Child("Notice", Margin, 14, Display.ReferenceSize.X - 2 * Margin, 56);
            bar.AddSurface(assets.Rounded(), Navy);
            var notice = bar.Add<NativeConnectionNotice>();
            notice.Build(assets, bar.Child("Status").AddLabel(body, Copy("busy")));
            notice.Present(waiting: true, locale);
        }

        void AddParagraph()
        {
            var card = NativePlatformArt.Surface(sheet.Body, "Note", Row(104), assets, Color.Hex(0x17457C), Navy, NativePlatformArt.Gold);
            card.Node.Child("Text", Insets.All(12)).AddLabel(body, $"{Copy("ACTIVE_GAME_EXISTS")} {Copy("network-error")}");
        }

        void AddAvatars()
        {
            const int Count = 5;
            const float Side = 58;
            var row = Row(Side);
            // Spreads five equal places from edge to edge. At a width of 360 the row is 328 wide
            // and the step is (328 - 58) / 4 = 67.5, so the places start at 16, 83.5, 151, 218.5
            // and 286. The loop fills the first four and the masked disc takes the last.
            var step = (row.Width - Side) / (Count - 1);
            for (var i = 0; i < Count - 1; i++)
            {
                NativePlatformArt.Icon(sheet.Body, $"Avatar-{i}", assets.Portrait(i), row.X + i * step, row.Y, Side, assets);
            }

            // Lies exactly over the second portrait, Avatar-1, which is one step from the left.
            sheet.Body.Child("Chosen", row.X + step, row.Y, Side, Side).Add<NativeAvatarSelection>();
            var disc = sheet.Body.Child("Disc", row.Right - Side, row.Y, Side, Side).Add<NativeCircularMask>().Node;
            disc.Add<ShapeMask>();
            disc.Child("Artwork").AddPicture(assets.Portrait(Count));
        }

        void AddProgress() => sheet.Body.Child("Experience", Row(14)).Add(new NativeExperienceBar { FillAmount = 0.62f });

        void AddButton()
        {
            var row = Row(64);
            // Play and the arrow share one row from opposite ends. At a width of 360 they cover 16
            // to 186 and 196 to 344; below 350 they would overlap.
            var play = sheet.Body.Child("Play", row with { Width = 170 });
            play.AddSurface(assets.Rounded(), Color.White);
            play.Add<NativeGiftGradient>().SetColors(Gold, Color.Hex(0xC9851C));
            play.Child("Sheen", 30, 0, 50, row.Height).Add(new NativeMenuSheen { Color = Color.White.WithAlpha(0.4f) });
            play.Child("Label").AddLabel(heading with { Color = Navy }, Copy("play"));

            var arrow = sheet.Body.Child("Arrow", row with { X = row.Right - 148, Width = 148 }).Add<NativeFirstPlayMarquee>().Node;
            arrow.Child("Label", new Insets(40, 16, 14, 16)).AddLabel(heading with { Size = 17, Color = Color.White }, Copy("first-play-go"));
        }

        void AddFields()
        {
            var hint = body with { Color = body.Color.WithAlpha(0.5f) };
            Box("Name", height: 46).AddTextField(body, limit: 10, (hint, Copy("name")));
            Box("Composer", height: 88).AddTextField(new NativeChatComposerInput { MultiLine = true }, body, limit: 180);

            // Each call takes a new row, so the fields stand in the order in which they are added.
            Node Box(string name, float height) => sheet.Body.Child(name, Row(height)).AddSurface(assets.Rounded(), Navy, Gold).Node;
        }

        void AddCards()
        {
            var row = Row(110);
            for (var suit = 0; suit < 4; suit++)
            {
                var box = row with { X = row.X + suit * row.Width / 4, Width = row.Width / 4 };
                // Each suit shows a different rank, from 14 for suit 0 down to 11 for suit 3.
                sheet.Body.Child($"Card-{suit}", box).AddIcon(assets.Card(suit, rank: 14 - suit));
            }
        }

        void AddFloor()
        {
            // Must come last, as it fills the page from the current top to its end. The rows above
            // end at 656, so the floor starts at 672 and is 228 high; further rows eat into that
            // unless Height grows too.
            var floor = sheet.Body.Child("Floor", 0, top, width, Height - top).Add<NativeHomeFloorBlend>();
            floor.Bind(assets.LoadSource("App/Source/VantoHome/palace-floor").Texture);
        }

        SlotBox Row(float height)
        {
            var row = new SlotBox(Margin, top, width - 2 * Margin, height);
            // Leaves top one margin below the new row: a first row of 104 runs from 76 to 180, and
            // the next starts at 196.
            top = row.Bottom + Margin;
            return row;
        }

        string Copy(string key) => NativeCopy.Get(locale, key);
    }
}
