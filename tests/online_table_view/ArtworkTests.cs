/*
 * Checks that the artwork manifests, the pictures they name and the HUD that uses them fit
 * together. Most tests open a HudBench and show a sample snapshot, so that the theme of its room
 * is in force, and then read layers and anchors from the HUD. Wanted layer ids come from the two
 * word lists, from catalogues and from numbered prefixes, and AssertPictures looks for each among
 * the layers whose texture loads. The other tests damage a manifest before the HUD exists, or hide
 * the board to see artwork released and drawn again.
 */
using Zelk.Catalogues;
using Zelk.OnlineTable;
using Zelk.OnlineTableView;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.Tests.OnlineTable;
using Zelk.Tests.TableCore;
using Zelk.UiToolkit;

namespace Zelk.Tests.OnlineTableView;

public sealed class ArtworkTests
{
    /// <summary>
    /// Ids are separated by blanks or line ends, so an id can contain neither. These are sought in
    /// the layout manifest, those of OnlineLayers in the online one; an id moved to the wrong list
    /// is reported as missing.
    /// </summary>
    const string ReferenceLayers = """
        backdrop crown choice-chrome status-turn intro-drawing dealer-deck redeal-chrome redeal-card-icon won-back
        shadow-hand shadow-selected shadow-first-five shadow-opponent shadow-trick
        """;

    const string OnlineLayers = """
        seat-balance-chrome coin-icon gift-slot-empty gift-slot-filled-chrome friend-add turn-timer-chrome waiting-timer-chrome
        intro-changing intro-chosen-chrome hakem-waiting-chrome launch-waiting-chrome
        trump-banner trump-toggle trump-arrow-open trump-arrow-closed trump-details trump-prize-coin
        result-backdrop result-base-victory result-base-defeat result-coin result-coin-defeat result-trophy result-trophy-defeat
        result-teams result-player-chrome result-level result-score-winner result-score-loser result-menu
        gift-backdrop gift-panel-chrome gift-header gift-close gift-count-chrome gift-tabs-background gift-card-chrome
        gift-card-disabled gift-cost-chrome gift-pending gift-flight-chrome
        chat-quick-messages chat-quick-emoji chat-backdrop chat-panel chat-header chat-close chat-preset-chrome
        """;

    /// <summary>
    /// Pairs each locale with rooms 0, 1 and 2, so two locales would give six rows. The room comes
    /// first in a row, to match the parameters of the test.
    /// </summary>
    public static IEnumerable<object[]> Editions => Locales.All.SelectMany(_ => new[] { 0, 1, 2 }, (locale, room) => new object[] { room, locale });

    [Theory]
    [MemberData(nameof(Editions))]
    public void Every_layer_that_the_table_can_ask_for_has_a_picture(int room, string locale)
    {
        using var table = Open(room, locale);
        var (online, layout) = (table.Hud.Artwork, table.Hud.Geometry.Manifest);
        // Each of these ids needs two pictures, because the second list below adds one ending in
        // -active: chat-tab-0 also demands chat-tab-0-active.
        var switches = online.Anchors.GiftPicker.Tabs.Select(tab => $"gift-tab-{tab.Category}")
            .Concat(Numbered("chat-tab-", 2))
            .Concat(QuickChatCatalogue.Categories.Select(category => $"chat-category-{category.Name}"));

        // Numbered counts from zero, so the scores run from score-0 to score-7, while Skip(1)
        // makes the numbers start at number-1.
        AssertPictures(layout.Layers,
        [
            .. Words(ReferenceLayers),
            .. ReferenceTableHud.SuitIds.SelectMany(suit => new[] { $"suit-{suit}", $"trump-{suit}" }),
            .. Numbered("score-", 8),
            .. Numbered("number-", 8).Skip(1),
        ]);
        // The emoji count is read from the manifest and the gifts from their catalogue, so a gift
        // added there fails this test until it has both an icon and a title picture.
        AssertPictures(online.Layers,
        [
            .. Words(OnlineLayers),
            .. Words("seat- seat-active- chat-bubble-").SelectMany(prefix => Numbered(prefix, 4)),
            .. Words("avatar- result-avatar-").SelectMany(prefix => Numbered(prefix, 18)),
            .. Words("chat-emoji- chat-emoji-icon-").SelectMany(prefix => Numbered(prefix, online.ChatEmoji.Count)),
            .. GiftCatalogue.Gifts.SelectMany(gift => new[] { $"gift-icon-{gift.Id}", $"gift-title-{gift.Id}" }),
            .. switches.SelectMany(id => new[] { id, $"{id}-active" }),
        ]);
        AssertPictures(Dialog($"Leave/{locale}"), Words("backdrop panel close no yes").Select(part => $"leave-{locale}-{part}"));
        AssertPictures(
            Dialog($"PlayerActions/{locale}"),
            Words("backdrop panel report block later").Select(part => $"player-actions-{locale}-{part}"));
        Assert.Equal(OnlineRenderPolicy.RoomTheme(room), online.Theme);
        // Nothing above ties the two lengths together: the emoji and their cells are separate
        // lists, and each emoji needs a cell.
        Assert.Equal(online.ChatEmoji.Count, online.Anchors.Chat.EmojiCells.Count);
    }

    [Theory]
    [InlineData("fa")]
    [InlineData("en")]
    public void No_control_that_takes_a_press_first_lies_over_a_suit_the_redeal_or_the_hand(string locale)
    {
        using var table = Open(room: 0, locale);
        var (online, layout) = (table.Hud.Artwork.Anchors, table.Hud.Geometry.Manifest.Anchors);
        ReferenceRect[] later = [.. layout.SuitButtons, layout.Redeal, layout.Hand];
        // Seat 0 is left out for the avatar and the friend button but not for the gift slot.
        // Entries may be null, where the artwork has no such rectangle.
        ReferenceRect?[] first =
        [
            .. online.Seats.Skip(1).SelectMany(seat => new[] { seat.Avatar, seat.FriendAdd }),
            .. online.Seats.Select(seat => seat.GiftSlot),
            .. online.Chat.Quick,
            online.Trump.Toggle,
            layout.Back,
            layout.Menu,
        ];

        // OfType drops the null entries, and each remaining rectangle is paired with each later
        // one. Only an overlap with both sides above zero counts, so two rectangles that merely
        // share an edge, and overlap by a width of 0, pass.
        Assert.DoesNotContain(
            first.OfType<ReferenceRect>().SelectMany(_ => later, (a, b) => HudRect.Of(a).Intersect(b)),
            overlap => overlap is { Width: > 0, Height: > 0 });
    }

    [Theory]
    [InlineData("width", "411.5", "Online room artwork manifests disagree: azure")]
    [InlineData("theme", "\"mint\"", "Online room artwork manifests disagree: azure")]
    [InlineData("anchors", null, "Online room artwork manifests disagree: azure")]
    [InlineData("anchors/launchWaiting", null, "Online room artwork manifests disagree: azure")]
    [InlineData("anchors/launchWaiting/panel", null, "Online room artwork manifests disagree: azure")]
    [InlineData("anchors/trump/banner", null, "Online room artwork manifests disagree: azure")]
    [InlineData("layers/0/content", null, "Invalid artwork layer.")]
    [InlineData("layers/0/resource", "\"Table/OnlineReference/../x\"", "Artwork escaped its resource boundary.")]
    [InlineData("layers/0/resource", "\"Table/Reference/crown\"", "Artwork escaped its resource boundary.")]
    public void A_damaged_manifest_is_refused_and_the_theme_before_it_stays(string member, string? json, string error)
    {
        // Only the azure manifest in fa is damaged. The bench itself must still come up, since
        // Assert.Throws covers just the Show call that asks for room 1; that leaves mint as the
        // theme which must survive the refusal.
        using var table = new HudBench(engine => DamagedContent.Manifest(engine, member, json, OnlineArtworkManifest.PathOf("azure", "fa")));

        var refusal = Assert.Throws<InvalidOperationException>(() => table.Show((Sample.Playing() with { Room = 1 }).Version(1), now: 11_000));

        Assert.Equal(error, refusal.Message);
        Assert.Equal("mint", table.Hud.Artwork.Theme);
    }

    [Fact]
    public void A_hidden_table_lets_go_of_the_result_once_and_draws_it_again_when_it_is_needed()
    {
        using var table = new HudBench();
        table.Show((Sample.Playing() with { Phase = GamePhases.Completed, WinnerTeam = 1 }).Version(1), now: 11_000);
        // A board that is still active gives nothing up, even with the result on it.
        Assert.Equal(0, table.Hud.TrimDormantArtwork());

        table.Board.Active = false;
        Assert.True(table.Hud.TrimDormantArtwork() > 0);
        // The first call has released all there was to release, so a repeated one must return 0.
        Assert.Equal(0, table.Hud.TrimDormantArtwork());

        table.Board.Active = true;
        // Activating the board does not bring the result back by itself: its picture stays null
        // until At renders the next frame, while the seat's picture was kept throughout.
        Assert.NotNull(table.Picture("Online seat 0"));
        Assert.Null(table.Picture("Online final result"));
        table.At(11_100);
        Assert.NotNull(table.Picture("Online final result"));
    }

    /// <summary>
    /// Sets the locale before the first snapshot is shown, so that this render already uses the
    /// artwork of that language. The caller owns the bench and must dispose of it.
    /// </summary>
    static HudBench Open(int room, string locale)
    {
        var table = new HudBench();
        table.Hud.SetLocale(locale);
        table.Show((Sample.Playing() with { Room = room }).Version(1), now: 11_000);
        return table;
    }

    /// <summary>
    /// Empty pieces are dropped, so double blanks and line ends in the raw strings yield no empty
    /// ids.
    /// </summary>
    static string[] Words(string list) => list.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// A prefix of "score-" and a count of 3 give score-0, score-1 and score-2.
    /// </summary>
    static IEnumerable<string> Numbered(string prefix, int count) => Enumerable.Range(0, count).Select(number => prefix + number);

    /// <summary>
    /// A resource that is not found reaches the parser as an empty text.
    /// </summary>
    static IReadOnlyList<ReferenceLayer> Dialog(string path) =>
        ReferenceTableManifest.Parse(NativeResources.Load<TextResource>(OnlineArtworkManifest.ResourceFolder + path)?.Text ?? "").Layers;

    /// <summary>
    /// Except leaves the wanted ids that have no loadable picture, and a failure lists them. An
    /// absent layer and a layer whose texture does not load look alike here; layers that nobody
    /// asked for are ignored.
    /// </summary>
    static void AssertPictures(IEnumerable<ReferenceLayer?> layers, IEnumerable<string> wanted) =>
        Assert.Empty(wanted.Except(layers.Where(layer => NativeResources.Load<Texture>(layer?.Resource ?? "") is not null).Select(layer => layer?.Id)));
}
