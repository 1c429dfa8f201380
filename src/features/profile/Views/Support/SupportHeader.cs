using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Profile.SupportColors;

namespace Zelk.Features.Profile;

/// <summary>The title bar. Over the requests page it also offers the way back to the help.</summary>
sealed class SupportHeader
{
    static readonly Color Sky = Color.Hex(0x173D68);

    readonly SupportKit kit;
    readonly Node root;
    readonly Label title;
    readonly Label subtitle;
    readonly Node closeButton;
    readonly SupportButton helpShortcut;

    public SupportHeader(Node sheet, SupportKit kit, Action close, Action showHelp)
    {
        this.kit = kit;
        root = kit.Surface(sheet.Child("Header"), Color.White, Gold);
        root.Add<NativeGiftGradient>().SetColors(Sky, Blue);
        title = root.Child("Title").AddLabel(kit.Style(17, Cream, Alignment.MiddleRight));
        subtitle = root.Child("Subtitle").AddLabel(kit.Style(10, Muted, Alignment.MiddleRight));
        // The frame's corner lies above and beside the close button, so its picture keeps to the lower inner side of it.
        closeButton = kit.CloseButton(root.Child("Close"), new SlotBox(0, 6, 42, 42), kit.Cued("support-close", close));
        helpShortcut = kit.Button(root.Child("HelpShortcut", 7, 8, 64, 48), Night, Gold, kit.Cued("support-help", showHelp), size: 12);
    }

    public void Show(SlotBox box, bool overHelp)
    {
        var left = overHelp ? 14 : 78;
        var width = box.Width - left - 68;
        root.Place(box);
        title.Node.PlaceFromTopLeft(left, 4, width, 32);
        subtitle.Node.PlaceFromTopLeft(left, 35, width, 23);
        closeButton.PlaceFromTopLeft(box.Width - 54, 8, 48, 48);
        helpShortcut.Node.Active = !overHelp;

        title.SetText(kit[SupportTexts.Title]);
        subtitle.SetText(kit[overHelp ? SupportTexts.HelpSubtitle : SupportTexts.MyRequests]);
        helpShortcut.Caption.SetText(kit[SupportTexts.Help]);
    }
}
