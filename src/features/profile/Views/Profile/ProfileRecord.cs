/*
 * Builds the handle bar and the board of statistics tiles, then refills them on each Bind. The
 * static Tiles table describes a tile's place, wording, badge, colours and the figure it reads;
 * BuildTile turns an entry into nodes and returns the label for its value. Bind pairs table and
 * labels by position. The cover is built after the tiles so that it lies over them, and is
 * switched by the profile's StatsLocked.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The lower half of a profile: the custom handle, and five statistics that a cover hides from viewers without VIP.</summary>
sealed class ProfileRecord
{
    const string Badges = "App/Alliance/Badges/";
    const string Trophy = "Table/OnlineReference/gift-icon-general-trophy";
    const string Withheld = "—";
    /// <summary>
    /// Serves both as the height of the tall tiles and as the threshold in BuildTile, so changing
    /// it keeps the two in step.
    /// </summary>
    const float TallTile = 57;

    /// <summary>
    /// A new statistic needs only an entry here, with a box that fits the 359 by 200 board;
    /// building and binding both walk this table.
    /// </summary>
    static readonly Tile[] Tiles =
    [
        new("Games", new(10, 10, 163, TallTile), ProfileTexts.Games, Badges + "spade", stats => stats.GamesPlayed),
        new("Wins", new(184, 10, 165, TallTile), ProfileTexts.Wins, Trophy, stats => stats.GamesWon)
        {
            Highlight = ProfileColors.Win,
            Fill = ProfileColors.WinFill,
        },
        new("Losses", new(10, 76, 163, TallTile), ProfileTexts.Losses, Badges + "crossed-swords", stats => stats.GamesLost)
        {
            Highlight = ProfileColors.Loss,
            Fill = ProfileColors.LossFill,
        },
        new("Kots", new(184, 76, 165, TallTile), ProfileTexts.Kots, Badges + "phoenix", stats => stats.Kots),
        new("Hakem", new(10, 142, 339, 49), ProfileTexts.Hakem, Badges + "crown", stats => stats.HakemHands)
        {
            Highlight = ProfileColors.LightGold,
        },
    ];

    readonly ProfileKit kit;
    readonly Node identity;
    readonly Label handle;
    readonly Node board;
    /// <summary>
    /// Holds the value labels in the order of Tiles, which Bind relies on when it zips the two.
    /// </summary>
    readonly Label[] values;
    readonly Node locked;

    public ProfileRecord(Node sheet, ProfileKit kit)
    {
        this.kit = kit;
        identity = kit.Surface(sheet.Child("Identity", 13, 187, 359, 42), ProfileColors.Identity);
        kit.Text(identity.Child("VipMark", 11, 5, 42, 32), size: 10, ProfileColors.LightGold, "VIP");
        handle = kit.Text(identity.Child("Handle", 59, 4, 288, 34), size: 12, ProfileColors.Cream);

        board = kit.Surface(sheet.Child("Stats", 13, 241, 359, 200), ProfileColors.Stats);
        values = [.. Tiles.Select(BuildTile)];
        // The cover leaves 2 units free on each side, so the board's edge stays visible around it.
        locked = kit.Surface(board.Child("Locked", 2, 2, 355, 196), ProfileColors.Stats);
        kit.Adorn(locked, "locked");
        var badge = kit.Surface(locked.Child("Badge", 141, 31, 73, 60), ProfileColors.Vip);
        kit.Text(badge.Child("Label"), size: 24, ProfileColors.LightGold, "VIP");
        kit.Caption(locked.Child("Message", 25, 104, 305, 58), size: 12, ProfileColors.LightGold, ProfileTexts.StatsLocked);
    }

    public void SetVisible(bool visible) => identity.Active = board.Active = visible;

    public void Bind(NativeProfileCatalog profile)
    {
        handle.SetText(string.IsNullOrEmpty(profile.CustomHandle) ? ProfileTexts.NoHandle.In(kit.Locale) : $"@{profile.CustomHandle}");
        // The cover and the figures are decided separately: StatsLocked shows the cover, while the
        // tiles beneath show dashes only when Stats is null.
        locked.Active = profile.StatsLocked;
        foreach (var (tile, value) in Tiles.Zip(values))
        {
            value.SetText(profile.Stats is { } stats ? kit.Number(tile.Value(stats)) : Withheld);
        }
    }

    Label BuildTile(Tile tile)
    {
        var (box, tall) = (tile.Box, tile.Box.Height >= TallTile);
        var node = kit.Surface(board.Child(tile.Name, box), new PanelLook(tile.Fill, tile.Highlight.Faded(0.65f)));
        // The mark ends 13 units before the right edge. In a 163 wide tile it starts at 122, and
        // the texts, 163 - 54 = 109 wide from X 8, end at 117, which leaves 5 units between them.
        node.Child("Mark", box.Width - 41, (box.Height - 28) / 2, 28, 28).AddIcon(kit.Image(tile.Badge));

        // A tile with the default navy fill gets a muted title even if it has its own highlight,
        // as Hakem does; only Wins and Losses, with fills of their own, colour the title too.
        var titleInk = tile.Fill == ProfileColors.Navy ? ProfileColors.Muted : tile.Highlight;
        kit.Caption(node.Child("Title", 8, tall ? 32 : 27, box.Width - 54, tall ? 20 : 17), size: 11, titleInk, tile.Title);
        return kit.Text(node.Child("Value", 8, 2, box.Width - 54, tall ? 30 : 24), size: tall ? 24 : 21, tile.Highlight, Withheld);
    }

    sealed record Tile(string Name, SlotBox Box, Phrase Title, string Badge, Func<NativeProfileStats, int> Value)
    {
        public Color Highlight { get; init; } = ProfileColors.Gold;

        public Color Fill { get; init; } = ProfileColors.Navy;
    }
}
