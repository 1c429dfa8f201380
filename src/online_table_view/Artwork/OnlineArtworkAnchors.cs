using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>The named places of the online table.</summary>
public sealed record OnlineArtworkAnchors(
    IReadOnlyList<OnlineSeatArtwork> Seats,
    OnlineTrumpArtwork Trump,
    OnlineGiftArtwork GiftPicker,
    OnlineIntroArtwork Intro,
    OnlineResultArtwork Result,
    OnlineChatArtwork Chat,
    OnlineLaunchWaitingArtwork LaunchWaiting);

/// <summary>The panel of one visual seat, and the places in and around it.</summary>
public sealed record OnlineSeatArtwork(
    int Seat,
    ReferenceRect Avatar,
    ReferenceRect Name,
    ReferenceRect Balance,
    ReferenceRect Coin,
    ReferenceRect GiftSlot,
    ReferenceRect? FriendAdd = null) : ReferenceRect;

/// <summary>The trump banner, its touch area, and the table's details that it opens.</summary>
public sealed record OnlineTrumpArtwork(
    ReferenceRect Banner,
    ReferenceRect Toggle, ReferenceRect Details, ReferenceRect Prize, ReferenceRect TargetHands);

/// <summary>The gift picker. <paramref name="Cell"/> is its first cell: the right one in Persian, else the left.</summary>
public sealed record OnlineGiftArtwork(
    ReferenceRect Panel,
    ReferenceRect Header,
    ReferenceRect Title,
    ReferenceRect Count,
    ReferenceRect Close,
    ReferenceRect Grid,
    ReferenceRect Cell,
    IReadOnlyList<OnlineGiftTab> Tabs);

/// <summary>The tab of one category of gifts.</summary>
public sealed record OnlineGiftTab(string Category) : ReferenceRect;

/// <summary>Where the hakem is named once chosen and while waited for, and the clock of that wait.</summary>
public sealed record OnlineIntroArtwork(ReferenceRect ChosenName, ReferenceRect WaitingName, ReferenceRect WaitingClock);

/// <summary>The panel that is shown until every player has entered, and its lines.</summary>
public sealed record OnlineLaunchWaitingArtwork(ReferenceRect Panel, ReferenceRect Entered, ReferenceRect Seconds, ReferenceRect Policy);

/// <summary>The result screen. The winners come first among its scores and its players.</summary>
public sealed record OnlineResultArtwork(
    ReferenceRect Panel,
    ReferenceRect Menu,
    ReferenceRect Coin,
    ReferenceRect Trophy,
    IReadOnlyList<ReferenceRect> Scores,
    IReadOnlyList<OnlineResultPlayerArtwork> Players);

/// <summary>One player's card on the result screen.</summary>
public sealed record OnlineResultPlayerArtwork(
    ReferenceRect Row,
    ReferenceRect Avatar,
    ReferenceRect Name,
    ReferenceRect Level,
    ReferenceRect LevelText);

/// <summary>The chat panel. Of its quick buttons and its tabs, the first is for messages and the second for emoji.</summary>
public sealed record OnlineChatArtwork(
    ReferenceRect Panel,
    ReferenceRect Close,
    ReferenceRect Grid,
    IReadOnlyList<ReferenceRect> Quick,
    IReadOnlyList<ReferenceRect> Tabs,
    IReadOnlyList<ReferenceRect> Categories,
    IReadOnlyList<ReferenceRect> Cells,
    IReadOnlyList<ReferenceRect> EmojiCells);
