/*
 * Builds the title bar once and lays it out again on each call to Fit, which reads the sheet width
 * and locale from the kit. Positions, art and texts are set there and not in the constructor, so
 * Fit must run before the bar is shown and after either value changes.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The chat's title bar, with the close button at the end of the line.</summary>
sealed class ChatHeader
{
    const float CloseSide = 34;

    readonly ChatKit kit;
    readonly Node bar;
    readonly Node close;
    readonly Label title;
    readonly Label subtitle;

    public ChatHeader(ChatKit kit, Node sheet, Action closeWanted)
    {
        this.kit = kit;
        bar = sheet.Child("Header");
        var group = bar.Child("GroupAvatar");
        group.Child("Crown").AddIcon(kit.Shared("App/vip"));
        group.Active = false;
        title = bar.Child("Title").AddLabel(kit.Style(13, ChatKit.Cream) with { ShrinksTo = null });
        subtitle = bar.Child("Subtitle").AddLabel(kit.Style(8, ChatKit.Muted) with { ShrinksTo = null });
        close = kit.Dress(bar.Child("Close"), "close").Node;
        close.AddButton(closeWanted);
    }

    public void Fit()
    {
        // Persian mirrors the bar. On a sheet of 400 the bar is 378 wide: the close button spans
        // 338 to 372 and the text 57 to 329, while in Persian they span 6 to 40 and 49 to 321,
        // with a gap of 9 both ways.
        var (width, persian) = (kit.SheetWidth - 22, Locales.IsPersian(kit.Locale));
        kit.Dress(bar.PlaceFromTopLeft(11, 18, width, 55), "header");
        kit.Dress(close.PlaceFromTopLeft(persian ? 6 : width - 40, 10.5f, CloseSide, CloseSide), "close");
        var line = new SlotBox(persian ? 49 : 57, 9, kit.SheetWidth - 128, 22);
        Write(title, line, ChatTexts.Title);
        Write(subtitle, line with { Y = line.Bottom - 1, Height = 14 }, ChatTexts.Subtitle);
    }

    void Write(Label label, SlotBox box, Phrase text)
    {
        label.Node.Place(box);
        label.Alignment = Locales.Leading(kit.Locale);
        label.SetText(text.In(kit.Locale));
    }
}
