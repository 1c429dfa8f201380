namespace Zelk.OnlineTableView;

/// <summary>The kinds of control on the social sheet.</summary>
enum SheetControl
{
    Close,

    /// <summary>A seat's gift slot, which opens the picker.</summary>
    Recipient,
    Category,
    Gift,

    /// <summary>A quick-chat button of the table.</summary>
    OpenChat,
    ChatTab,
    ChatCategory,
    Phrase,
    Emoji,

    /// <summary>A seat's portrait, which opens the player actions.</summary>
    Player,
    Moderation,
    Friend,
    Accept,
    Sound,
    Friends,
    Chat,
    Resume,
    ConfirmLeave,
    Leave,
}

/// <summary>A control where it lies in this frame. A disabled one still takes the press, and then does nothing.</summary>
readonly record struct Hit(HudRect Rect, SheetControl Kind, string Value, bool Enabled);
