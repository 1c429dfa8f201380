using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.OnlineTable;

/// <summary>
/// The social side of a table: gifts, quick chat, friends and moderation, for the game that the table controller holds. What it
/// exposes is the server's JSON, replaced whole on every change; readers must not alter it.
/// </summary>
public sealed class OnlineSocialController : Component
{
    readonly SocialLink link;
    readonly GiftChannel gifts;
    readonly ChatChannel chat;
    readonly PlayerRelations relations;

    public OnlineSocialController()
    {
        link = new(this);
        gifts = new(link, PollNow);
        chat = new(link, () => Engine.Random.NewId(), PollNow);
        relations = new(link, PollNow);
    }

    /// <summary>A gift was given while the viewer was watching.</summary>
    public event Action<JsonObject>? GiftArrived
    {
        add => gifts.Arrived += value;
        remove => gifts.Arrived -= value;
    }

    /// <summary>All of <see cref="Chat"/>, and whether it is a baseline: old messages that are not to be announced.</summary>
    public event Action<JsonArray, bool>? ChatObserved
    {
        add => chat.Observed += value;
        remove => chat.Observed -= value;
    }

    /// <summary>The server has taken the viewer's phrase with this preset id.</summary>
    public event Action<string>? PhraseAccepted
    {
        add => chat.PhraseAccepted += value;
        remove => chat.PhraseAccepted -= value;
    }

    /// <summary>A report or block of this user has ended, and whether the server confirmed it.</summary>
    public event Action<string, bool>? ModerationFinished
    {
        add => relations.ModerationFinished += value;
        remove => relations.ModerationFinished -= value;
    }

    /// <summary>The game's latest gift events, oldest first.</summary>
    public JsonArray Gifts => gifts.History;

    /// <summary>Rises whenever <see cref="Gifts"/> has other content.</summary>
    public int GiftsRevision => gifts.HistoryRevision;

    public JsonArray Catalog => gifts.Catalog;

    /// <summary>The gifts that the viewer has sent, by the seat's number as text.</summary>
    public JsonObject GiftCounts => gifts.State.Counts;

    public string? PendingRecipientId => gifts.State.RecipientId;

    public string? PendingGiftId => gifts.State.GiftId;

    public JsonArray Chat => chat.Messages;

    public JsonObject Friends => relations.Friends;

    /// <summary>The last error code; empty when there is none.</summary>
    public string Error => link.Error;

    public bool Busy => link.WriteBusy || gifts.State.Busy;

    /// <summary>Unlike <see cref="Busy"/>, ignores a pending gift: a lost one stays pending and must not keep the player here.</summary>
    public bool BlocksLeaving => link.WriteBusy;

    public void Initialize(OnlineTableController controller, LocalLabTransport client) => link.Initialize(controller, client);

    public void ResetGame()
    {
        link.Reset();
        gifts.Reset();
        relations.Reset();
        chat.Reset();
    }

    public void Suspend() => Interrupt(suspended: true);

    public void ResumeObservations()
    {
        Interrupt(suspended: false);
        gifts.Resume();
        PollNow();
    }

    /// <summary>
    /// The table has had its game from the server again after reads that failed: the error that a failed read of the gifts left
    /// goes with the outage, not some seconds later when the gifts' own back-off lets them be read again, nor never, when the
    /// table has ended meanwhile and reads no more.
    /// </summary>
    public void ServerReachedAgain() => link.ClearReadError();

    /// <summary>Starts the reads that are due; with <paramref name="force"/>, all that are not already in flight.</summary>
    public void Poll(bool force)
    {
        if (!link.Online)
        {
            return;
        }

        relations.Poll(force);
        if (link.GameId is not null)
        {
            gifts.Poll(force);
            chat.Poll(force);
        }
    }

    public int GiftsSentTo(int seat) => gifts.State.SentTo(seat);

    public bool SendGift(string? recipientId, string? giftId) => gifts.Send(recipientId, giftId);

    public void SendChat(string? message) => chat.SendChat(message);

    public void SendEmoji(string emoji) => chat.SendEmoji(emoji);

    public void SendFriend(string? targetId) => relations.SendFriend(targetId);

    public void AcceptFriend(string? targetId) => relations.AcceptFriend(targetId);

    public bool CanModerate(string? targetId) => relations.CanModerate(targetId);

    /// <summary>Sends a "report" or a "block"; false when it was refused without a request.</summary>
    public bool SendModeration(string? action, string? targetId) => !Busy && relations.SendModeration(action, targetId);

    void PollNow() => Poll(force: true);

    void Interrupt(bool suspended)
    {
        link.Suspended = suspended;
        gifts.Interrupt();
        chat.RestartObservation();
    }
}
