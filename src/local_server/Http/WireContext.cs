using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Zelk.LocalServer;

/// <summary>Every type that a reply is written from. One that is missing here fails its request rather than being guessed at.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    Converters =
    [
        typeof(Wire.TimeConverter),
        typeof(SnakeCase<TableKind>),
        typeof(SnakeCase<TableStatus>),
        typeof(SnakeCase<MatchMode>),
        typeof(SnakeCase<LaunchStatus>),
        typeof(SnakeCase<Friends.Relationship>),
        typeof(SnakeCase<RewardedVideos.Stage>),
        typeof(SnakeCase<Suit>),
    ])]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(List<AllianceEntry>))]
[JsonSerializable(typeof(AllianceMemberView[]))]
[JsonSerializable(typeof(AllianceRequestView[]))]
[JsonSerializable(typeof(ChatPresetView[]))]
[JsonSerializable(typeof(RoomTerms[]))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(DateTimeOffset))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(BootstrapUser))]
[JsonSerializable(typeof(RoomTerms))]
[JsonSerializable(typeof(ProfileCompletion))]
[JsonSerializable(typeof(ProfileDeferral))]
[JsonSerializable(typeof(LocaleChanged))]
[JsonSerializable(typeof(Renamed))]
[JsonSerializable(typeof(OnboardingState))]
[JsonSerializable(typeof(SessionView))]
[JsonSerializable(typeof(SignOutReply))]
[JsonSerializable(typeof(RecoveryCode))]
[JsonSerializable(typeof(AdmissionReport))]
[JsonSerializable(typeof(AdmissionReceipt))]
[JsonSerializable(typeof(AdmissionResult))]
[JsonSerializable(typeof(StoreCatalog))]
[JsonSerializable(typeof(StoreOffer))]
[JsonSerializable(typeof(OfferPrice))]
[JsonSerializable(typeof(VipTerm))]
[JsonSerializable(typeof(PlacedOrder))]
[JsonSerializable(typeof(OrderView))]
[JsonSerializable(typeof(Checkout))]
[JsonSerializable(typeof(Delivery))]
[JsonSerializable(typeof(DeliveredBalance))]
[JsonSerializable(typeof(Refusal))]
[JsonSerializable(typeof(TicketReply))]
[JsonSerializable(typeof(WaitingTicket))]
[JsonSerializable(typeof(FoundPlayer))]
[JsonSerializable(typeof(MatchedTicket))]
[JsonSerializable(typeof(MatchedGame))]
[JsonSerializable(typeof(Cancellation))]
[JsonSerializable(typeof(TableList))]
[JsonSerializable(typeof(TableLeft))]
[JsonSerializable(typeof(ClosedTable))]
[JsonSerializable(typeof(TableLobby))]
[JsonSerializable(typeof(TableMember))]
[JsonSerializable(typeof(TableListing))]
[JsonSerializable(typeof(ConnectionChanged))]
[JsonSerializable(typeof(ActiveGame))]
[JsonSerializable(typeof(MatchSnapshot))]
[JsonSerializable(typeof(SocialRevisions))]
[JsonSerializable(typeof(SeatedPlayer))]
[JsonSerializable(typeof(ShownCard))]
[JsonSerializable(typeof(ShownPlay))]
[JsonSerializable(typeof(ShownTrick))]
[JsonSerializable(typeof(ShownHand))]
[JsonSerializable(typeof(ShownGame))]
[JsonSerializable(typeof(ShownLaunch))]
[JsonSerializable(typeof(MatchBonusReport))]
[JsonSerializable(typeof(MatchBonus))]
[JsonSerializable(typeof(AccountDeleted))]
[JsonSerializable(typeof(PlayerProfile))]
[JsonSerializable(typeof(AvatarWorn))]
[JsonSerializable(typeof(Progression))]
[JsonSerializable(typeof(BoardView))]
[JsonSerializable(typeof(RankingPeriod))]
[JsonSerializable(typeof(CoinRankings))]
[JsonSerializable(typeof(RichPlayer))]
[JsonSerializable(typeof(DailyCoins))]
[JsonSerializable(typeof(DailySpin))]
[JsonSerializable(typeof(LoginWeek))]
[JsonSerializable(typeof(LoginGift))]
[JsonSerializable(typeof(CodeRedeemed))]
[JsonSerializable(typeof(VideoStatus))]
[JsonSerializable(typeof(VideoQuotas))]
[JsonSerializable(typeof(VideoQuota))]
[JsonSerializable(typeof(VideoAttempt))]
[JsonSerializable(typeof(VideoStarted))]
[JsonSerializable(typeof(VideoCompleted))]
[JsonSerializable(typeof(AllianceEntry))]
[JsonSerializable(typeof(AllianceOverview))]
[JsonSerializable(typeof(AllianceViewer))]
[JsonSerializable(typeof(AllianceConfig))]
[JsonSerializable(typeof(AlliancePeriod))]
[JsonSerializable(typeof(AllianceMemberView))]
[JsonSerializable(typeof(AllianceRequestView))]
[JsonSerializable(typeof(AllianceChange))]
[JsonSerializable(typeof(OpenWarningReport))]
[JsonSerializable(typeof(ChatWarning))]
[JsonSerializable(typeof(WarningAcknowledged))]
[JsonSerializable(typeof(FriendCard))]
[JsonSerializable(typeof(FriendLists))]
[JsonSerializable(typeof(FriendProfile))]
[JsonSerializable(typeof(FriendSearch))]
[JsonSerializable(typeof(FriendAsked))]
[JsonSerializable(typeof(FriendAccepted))]
[JsonSerializable(typeof(FriendRemoved))]
[JsonSerializable(typeof(ReportFiled))]
[JsonSerializable(typeof(PlayerBlocked))]
[JsonSerializable(typeof(PublicMessages))]
[JsonSerializable(typeof(PublicMessage))]
[JsonSerializable(typeof(PublicMessageSent))]
[JsonSerializable(typeof(InvitationCard))]
[JsonSerializable(typeof(InvitationAccepted))]
[JsonSerializable(typeof(ChatPresetView))]
[JsonSerializable(typeof(TableMessage))]
[JsonSerializable(typeof(ChatUnchanged))]
[JsonSerializable(typeof(ChatHistory))]
[JsonSerializable(typeof(MessageSent))]
[JsonSerializable(typeof(GiftOffer))]
[JsonSerializable(typeof(GiftsUnchanged))]
[JsonSerializable(typeof(GiftHistory))]
[JsonSerializable(typeof(GiftSent))]
[JsonSerializable(typeof(ControlReply))]
[JsonSerializable(typeof(UpdateNotice))]
[JsonSerializable(typeof(AnnouncementNotice))]
[JsonSerializable(typeof(HealthReport))]
[JsonSerializable(typeof(TicketList))]
[JsonSerializable(typeof(TicketView))]
[JsonSerializable(typeof(TicketReceived))]
sealed partial class WireContext : JsonSerializerContext;

/// <summary>The records that are kept as the text of a database column. Their computed members are left out.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    IgnoreReadOnlyProperties = true,
    Converters =
    [
        typeof(Wire.TimeConverter),
        typeof(SnakeCase<TableKind>),
        typeof(SnakeCase<TableStatus>),
        typeof(SnakeCase<MatchMode>),
        typeof(SnakeCase<LaunchStatus>),
        typeof(SnakeCase<Friends.Relationship>),
        typeof(SnakeCase<RewardedVideos.Stage>),
        typeof(SnakeCase<Suit>),
    ])]
[JsonSerializable(typeof(Match))]
[JsonSerializable(typeof(PrivateTable))]
sealed partial class StoredContext : JsonSerializerContext;

/// <summary>An enumeration as snake-case text, such as "in_game".</summary>
sealed class SnakeCase<TEnum>() : JsonStringEnumConverter<TEnum>(JsonNamingPolicy.SnakeCaseLower)
    where TEnum : struct, Enum;
