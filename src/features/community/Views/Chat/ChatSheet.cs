using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The parts of the chat sheet, and how they share its room.</summary>
sealed class ChatSheet
{
    const float Tolerance = 0.5f;
    const float ListTop = 81;
    const float FooterMargin = 12;

    static readonly Color Veil = new(0.07f, 0.015f, 0.04f, 0.74f);
    static readonly Vector2 SmallestRoom = new(220, 172);

    readonly Node body;
    readonly ChatHeader header;
    Vector2 fittedRoom = Display.ReferenceSize;

    public ChatSheet(NativeChatView view, Node safeArea, Font font)
    {
        Kit = new ChatKit(font);
        Shell = safeArea.Child("ChatShell");
        Shell.Active = false;
        Shell.AddBackdrop(Veil, view.Close);
        body = new Node("ChatSheet", Shell).Pin(0.5f, 0);
        Kit.Dress(body, "surface").TakesTouches = true;
        // Kept hidden: the sheet's lower tint and drag handle, and the header's group avatar, are not drawn on this screen.
        body.Child("LowerTint").AddFill(Color.Clear).Node.Active = false;
        body.Child("Handle").AddFill(Color.Clear).Node.Active = false;
        header = new ChatHeader(Kit, body, view.Close);
        List = new ChatMessageList(Kit, view, body);
        Footer = new ChatFooter(Kit, body, view.AskForVip, view.SendFromUi);
        Notices = new ChatNotices(Kit, body, view.Retry);
    }

    public ChatKit Kit { get; }

    public Node Shell { get; }

    public ChatMessageList List { get; }

    public ChatFooter Footer { get; }

    public ChatNotices Notices { get; }

    /// <summary>Whether the safe area or the footer's needs have changed since the last fit.</summary>
    public bool NeedsFit => Vector2.Abs(Room - fittedRoom) is { X: > Tolerance } or { Y: > Tolerance }
        || Math.Abs(Footer.Height - Footer.WantedHeight) > Tolerance;

    /// <summary>The safe area, unless it is too small to lay anything out in.</summary>
    Vector2 Room => Shell.Rect.Size is var size && Vector2.GreaterThanOrEqualAll(size, SmallestRoom) ? size : fittedRoom;

    public void MeasureFooter() => Footer.Measure(InnerWidth(), body.Size.Y);

    /// <summary>Lays the sheet out in the language in force. A reader at the newest message stays there.</summary>
    public void Fit(NativeChatCatalog? shown)
    {
        var atNewest = List.IsAtNewest;
        fittedRoom = Room;
        var height = Math.Min(Math.Clamp(0.65f * fittedRoom.Y, 244, 620), fittedRoom.Y - 12);
        Kit.SheetWidth = Math.Min(fittedRoom.X, LayoutWidths.Regular);
        body.Size = new Vector2(Kit.SheetWidth, height);
        Kit.Dress(body, "surface");
        header.Fit();

        MeasureFooter();
        var footerHeight = Footer.WantedHeight;
        var footer = new SlotBox((Kit.SheetWidth - InnerWidth()) / 2, height - footerHeight - FooterMargin, InnerWidth(), footerHeight);
        var list = footer with { Y = ListTop, Height = Math.Max(12, height - footerHeight - 99) };
        Footer.Fit(footer);
        List.Fit(list, footer.Y);
        Notices.Fit(list.Y + list.Height / 2);
        if (shown is not null)
        {
            List.RebuildRows(shown, atNewest);
        }
    }

    float InnerWidth() => Math.Min(389, Kit.SheetWidth - 14);
}
