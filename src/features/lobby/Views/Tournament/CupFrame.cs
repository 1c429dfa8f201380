/*
 * Builds the Cup sheet's fixed card once, hidden, and lends out its scrolling content as a page. A
 * caller takes an emptied page from NewPage, fills it, gives its height to SizePage and then calls
 * Show. The page is laid out 370 wide and scaled down when the viewport is narrower.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Lobby.CupColors;

namespace Zelk.Features.Lobby;

/// <summary>The card of the Cup sheet: a title band and a notice, with the page scrolling between them.</summary>
sealed class CupFrame
{
    const float PageWidth = 370;
    const float ScrollSensitivity = 27;
    const float NoticeRoom = 28;

    readonly ScrollArea area;
    readonly Label heading;
    readonly Label readOnly;

    public CupFrame(Node safeArea, CupKit kit, Action close)
    {
        Kit = kit;
        Shell = safeArea.Child("TournamentShell");
        Shell.AddBackdrop(Backdrop, close);
        var sheet = kit.Surface(Shell.Child("TournamentSheet", Insets.All(7)), Navy, Gold);
        // Keeps a tap on the card from reaching the backdrop, which would close the sheet.
        sheet.CatchTouches();

        var header = kit.Surface(sheet.Child("Header"), Night);
        (header.AnchorLow, header.OffsetLow) = (Vector2.UnitY, new Vector2(0, -56));
        kit.Ornament(header.Child("Ornament", new Insets(Left: 3, Bottom: 0, Right: 3, Top: 3)), "App/Cup/header");
        // The close button ends at 11 + 38 = 49, so the heading starts clear of it at 57; the
        // equal inset on the right keeps it centred.
        heading = kit.Label(header.Child("Heading", new Insets(Left: 57, Bottom: 6, Right: 57, Top: 7)), "", size: 19, PaleGold);
        // The close sign is drawn larger than the sheet's captions: at their size it is a speck in its button.
        kit.Button(header.Child("Close", 11, 9, 38, 38), "×", Blue, Cream, close, size: 22);

        area = sheet.AddScrollArea();
        area.Scroll.Sensitivity = ScrollSensitivity;
        area.Viewport.Stretch(new Insets(Left: 9, Bottom: 10 + NoticeRoom, Right: 9, Top: 65));
        area.Content.Pin(0.5f, 1);
        area.Viewport.Add<NativeCommerceResizeWatcher>().Changed += FitWidth;

        var notice = new Node("ReadOnly", sheet).Pin(0.5f, 0);
        (notice.Position, notice.Size) = (new Vector2(0, 11), new Vector2(308, 25));
        readOnly = kit.Label(notice, "", size: 9, Muted);
        Shell.Active = false;
    }

    public CupKit Kit { get; }

    public Node Shell { get; }

    /// <summary>Empties the page, and turns the frame to a language.</summary>
    public Node NewPage(string locale)
    {
        // Must come first, because Kit.T reads this locale for the texts below and for whatever
        // the caller then draws.
        Kit.Locale = locale;
        heading.SetText(Kit.T(CupTexts.Heading));
        readOnly.SetText(Kit.T(CupTexts.ReadOnly));
        NativeCommunityArt.Clear(area.Content);
        area.ScrollToTop();
        return area.Content;
    }

    public void SizePage(float height)
    {
        area.Content.Size = new Vector2(PageWidth, height);
        FitWidth();
    }

    public void Show()
    {
        Shell.Active = true;
        Shell.BringToFront();
        FitWidth();
    }

    void FitWidth()
    {
        // An unmeasured viewport would scale the page to nothing, so it is skipped until Show or a
        // resize calls again. A viewport 296 wide gives 296 / 370 = 0.8; a wider one than the page
        // leaves it at 1.
        if (area.Viewport.Rect.Width > 1)
        {
            area.Content.Scale = new Vector2(Math.Min(1, area.Viewport.Rect.Width / PageWidth));
        }
    }
}
