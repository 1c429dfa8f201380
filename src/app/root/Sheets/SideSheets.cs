/*
 * Builds the sections of the menu's sheets and decides which of them give way to one another.
 * Sections reach their neighbours through the delegates handed to their constructors, such as
 * CloseOthers and OpenProfile, which lead back here. Three arrays list sheets for making way, for
 * the check on stale ones and for the back key. MatchOffer, LoginGift and Warning are in none of
 * the arrays, so code that must take account of them names them itself.
 */
using Zelk.App.State;

namespace Zelk.App.Root;

/// <summary>
/// Everything that opens over the menu. At most one sheet shows, except that support lies over the settings and a profile over
/// the friends or the alliance. They are created, closed, checked and backed out of in four different orders.
/// </summary>
public sealed class SideSheets
{
    readonly ShellContext shell;
    readonly ISheet[] closingOrder;
    readonly ISheet[] gateOrder;
    readonly ISheet[] backOrder;

    public SideSheets(ShellContext shell)
    {
        this.shell = shell;
        // Payments and Video come first because later constructors receive the objects themselves.
        // Callbacks such as OpenRewards may name a section created further down, as they read the
        // property when called.
        Payments = new PaymentsSection(shell);
        Video = new VideoSection(shell);

        Store = new StoreSection(shell, CloseOthers, Payments, OpenRewards);
        Ranking = new RankingSection(shell, CloseOthers);
        Settings = new SettingsSection(shell, CloseOthers, OpenSupport, CloseSupport, FollowLanguage);
        Rewards = new RewardsSection(shell, CloseOthers, Video);
        MatchOffer = new MatchOfferSection(shell, Video, CanWriteCompetitive);
        LoginGift = new LoginGiftSection(shell, Video, () => LoginUnobstructed);
        Social = new SocialSection(shell, CloseOthers, OpenProfile);
        Competitive = new CompetitiveSection(shell, CloseOthers, MatchOffer);
        Profile = new ProfileSection(shell, CloseOthers, () => Topmost is not null);
        Vip = new VipSection(shell, CloseOthers, Payments);
        Chat = new ChatSection(shell, CloseOthers, OpenProfile, Vip.Open);
        Alliance = new AllianceSection(shell, CloseOthers, OpenProfile, () => Profile.IsOpen);
        // Needs Settings to exist already, just as the next line reads Chat.View at once.
        Support = new SupportSection(shell, Settings);
        Warning = new WarningSection(shell, Chat.View.ResetReports);

        closingOrder = [Rewards, Social, Profile, Vip, Chat, Alliance, Support, Store, Ranking, Settings];
        gateOrder = [Store, Ranking, Settings, Rewards, Social, Profile, Vip, Chat, Alliance, Support, Competitive];
        // A sheet that lies over another must stand before it, since Topmost takes the first open
        // one. With support open over the settings, the back key gets Support; with a profile over
        // the friends, Profile.
        backOrder = [Store, Ranking, Support, Settings, Rewards, Profile, Social, Vip, Chat, Alliance, Competitive];
    }

    public PaymentsSection Payments { get; }

    public VideoSection Video { get; }

    public StoreSection Store { get; }

    public RankingSection Ranking { get; }

    public SettingsSection Settings { get; }

    public RewardsSection Rewards { get; }

    public MatchOfferSection MatchOffer { get; }

    public LoginGiftSection LoginGift { get; }

    public SocialSection Social { get; }

    public CompetitiveSection Competitive { get; }

    public ProfileSection Profile { get; }

    public VipSection Vip { get; }

    public ChatSection Chat { get; }

    public AllianceSection Alliance { get; }

    public SupportSection Support { get; }

    public WarningSection Warning { get; }

    /// <summary>The sheet that the back key goes to, if any is open.</summary>
    public ISheet? Topmost => Array.Find(backOrder, static sheet => sheet.IsOpen);

    public bool TableOverlayOpen => shell.State.Route == NativeAppRoute.Table && (Warning.IsOpen || Settings.IsOpen || Support.IsOpen);

    /// <summary>The music that an open sheet asks for on Home.</summary>
    public string? MenuMusicScene =>
        Store.IsOpen || Vip.IsOpen ? "shop"
        : Profile.IsOpen ? "profile"
        : Chat.IsOpen || Social.IsOpen || Alliance.IsOpen ? "social"
        : Settings.IsOpen || Support.IsOpen ? "settings"
        : null;

    /// <summary>
    /// Topmost sees the sheets in backOrder alone, so the match offer and the warning are asked
    /// separately.
    /// </summary>
    bool LoginUnobstructed => Topmost is null && !MatchOffer.IsOpen && !Warning.IsOpen;

    public void CloseStale()
    {
        foreach (var sheet in gateOrder)
        {
            sheet.CloseIfStale();
        }
    }

    public void CloseIdleOverlaysForNotification()
    {
        // Goes first so that an idle deletion dialog is closed before its sheet; one whose request
        // is out stays.
        Settings.AbandonDeletion();
        Array.ForEach(closingOrder, sheet => sheet.CloseForOtherOverlay());
    }

    /// <summary>
    /// Spares the sheet being opened and the one it will lie over. SocialSection, for instance,
    /// names itself as beneath when it asks for a profile, so that the friends can stay open under
    /// it.
    /// </summary>
    void CloseOthers(ISheet opening, ISheet? beneath)
    {
        foreach (var sheet in closingOrder.Where(sheet => sheet != opening && sheet != beneath))
        {
            sheet.CloseForOtherOverlay();
        }
    }

    void FollowLanguage()
    {
        // Settings is left out because it binds itself again after this call. The filter runs as
        // the loop advances, so a sheet closed by an earlier step is passed over.
        foreach (var sheet in closingOrder.Where(sheet => sheet != Settings && sheet.IsOpen))
        {
            sheet.FollowLanguage();
        }

        MatchOffer.FollowLanguage();
    }

    bool CanWriteCompetitive() => Competitive.CanWriteCompetitive();

    void OpenRewards() => Rewards.Open();

    void OpenProfile(string? targetId, ISheet? beneath) => Profile.Open(targetId, beneath);

    void OpenSupport() => Support.Open();

    void CloseSupport() => Support.CloseForOtherOverlay();
}
