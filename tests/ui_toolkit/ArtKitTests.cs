/*
 * Checks how art is found, cut, cached and laid out, using tiny pictures and JSON mounted through
 * Stage in place of real assets. Sprites come from stage.Assets or from a NativeCommunityArt,
 * which needs Use with a locale and a width to know which files to read. Slot geometry is checked
 * on plain SlotBox values and on one placed label.
 */
using System.Numerics;
using System.Text.Json;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.UiToolkit;

public sealed class ArtKitTests : IDisposable
{
    /// <summary>
    /// Bad holds text where a number belongs, to provoke the parse error; the two groups differ in
    /// height so that picking the wrong one shows.
    /// </summary>
    const string Shop = """
        {"coins": {"width": 411, "height": 600,
          "slots": {"Title": {"x": 10, "y": 20, "width": 100, "height": 30, "fontSize": 12.5}, "Bad": {"x": "1"}},
          "groups": [{"width": 1, "height": 40}, {"width": 1, "height": 50}]}}
        """;

    readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Cards_portraits_and_regions_are_cut_from_the_top_left()
    {
        Stage.Mount(
            Stage.Picture("Table/number-cards", 40, 100),
            Stage.Picture("Table/court-cards", 40, 30),
            Stage.Picture("App/Source/avatar-17", 200, 100));
        var assets = stage.Assets;

        // Areas are measured from the bottom, while the art is counted from the top. The ace heads
        // the ten rows of number cards, so it starts at 100 - 10 = 90; the ten, in the last row,
        // starts at 0. The suit picks the column.
        Assert.Equal(new Rect(0, 90, 10, 10), assets.Card(suit: 0, rank: 14).Area);
        Assert.Equal(new Rect(10, 0, 10, 10), assets.Card(suit: 1, rank: 10).Area);
        Assert.Equal(new Rect(30, 0, 10, 10), assets.Card(suit: 3, rank: 13).Area);
        // The portrait is a centred square of 88% of the shorter side: 100 gives 88, with margins
        // (200 - 88) / 2 = 56 and (100 - 88) / 2 = 6.
        Assert.Equal(new Rect(56, 6, 88, 88), assets.Portrait(40).Area);
        // The top quarter of a picture 100 high starts at 100 - 25 = 75 from the bottom.
        Assert.Equal(new Rect(0, 75, 100, 25), assets.SourceRegion("App/Source/avatar-17", "top", new SlotBox(0, 0, 0.5f, 0.25f)).Area);
        Assert.Same(assets.Portrait(17), assets.Portrait(40));
    }

    [Fact]
    public void The_cache_frees_what_it_made_and_stays_usable()
    {
        var rounded = stage.Assets.Rounded();
        var card = stage.Assets.Card(suit: 0, rank: 2);

        stage.Assets.Dispose();

        Assert.True(rounded.Texture.IsDestroyed);
        // The rounded texture was made by the cache and goes with it; the card's belongs to the
        // mounted sheet and must survive.
        Assert.False(card.Texture.IsDestroyed);
        Assert.False(stage.Assets.Rounded().Texture.IsDestroyed);
    }

    [Fact]
    public void Whatever_is_missing_is_named()
    {
        Stage.Mount(Stage.Text("App/Source/Trial/en-411-shop", Shop));
        using var art = new NativeCommunityArt("Trial");
        art.Use("en", 411);
        var coins = art.Layout("shop").Section("coins");

        Assert.Equal("Original app art missing: nothing", Failure(() => stage.Assets.Load("nothing")));
        Assert.Equal("Source component missing: App/nothing", Failure(() => stage.Assets.LoadSource("App/nothing")));
        Assert.Equal("Missing source layout: Trial/en-411-vip", Failure(() => art.Layout("vip")));
        Assert.Equal("Missing source community art: en-411-card", Failure(() => art.Art(stage.Canvas, "Card", "card")));
        // Section has already succeeded: a broken slot fails only when it is read, and the message
        // gives its full path.
        Assert.StartsWith("Trial/en-411-shop.coins.slots.Bad.x ", Assert.Throws<JsonException>(() => coins["Bad"]).Message);
        Assert.Null(coins.Find("Vip"));
        // The failed Art call must leave no empty node on the canvas.
        Assert.Empty(stage.Canvas.Children);

        static string Failure(Func<object> call) => Assert.Throws<InvalidOperationException>(call).Message;
    }

    [Fact]
    public void Art_is_kept_until_the_locale_or_the_width_changes()
    {
        Stage.Mount(
            Stage.Picture("App/Source/Commerce/fa-411-shop-surface", 150, 150),
            Stage.Picture("App/Source/Commerce/fa-360-shop-surface", 140, 140));
        using var art = new NativeCommunityArt("Commerce");
        art.Use("fa", 411);
        var wide = art.Sprite("shop-surface");
        // Decoding first makes the later release visible: IsDecoded would otherwise be false from
        // the start.
        wide.Texture.Decode();

        art.Use("fa", 411);
        Assert.Same(wide, art.Sprite("shop-surface"));
        Assert.Equal((new Insets(70, 0, 70, 70), 200), (wide.Border, wide.PixelsPerUnit));

        art.Use("fa", 360);
        Assert.False(wide.Texture.IsDecoded);
        Assert.Equal(140, art.Sprite("shop-surface").Texture.Width);
    }

    [Fact]
    public void Slots_place_labels_and_grow_about_their_centre()
    {
        var coins = SlotSection.Parse(Shop, "shop").Section("coins");
        var label = NativeCommunityArt.Text(stage.Canvas, "Title", "Coins", coins["Title"], stage.Assets.Font, Color.White, rtl: false);
        NativeCommunityArt.Place(label.Node, coins["Title"], origin: new SlotBox(4, 8, 0, 0));

        // The origin is subtracted and y changes sign, because slots count downwards and nodes
        // upwards: 10 - 4 = 6 and -(20 - 8) = -12.
        Assert.Equal((new Vector2(6, -12), new Vector2(100, 30)), (label.Node.Position, label.Node.Size));
        Assert.Equal((7, 12), (label.MinSize, label.MaxSize));
        Assert.Equal(50, coins.List("groups")[1].Height);
        // Height grows from 16 to 23 and y falls by half of the 7 gained, so the centre stays at
        // 8. Without a font size the height becomes 20.
        Assert.Equal(new SlotBox(0, -3.5f, 9, 23, FontSize: 14), NativeCommerceSheet.TextSlot(new SlotBox(0, 0, 9, 16, FontSize: 14)));
        Assert.Equal(new SlotBox(0, -2, 9, 20), NativeCommerceSheet.TextSlot(new SlotBox(0, 0, 9, 16)));
        // Both sides grow to 44 about the centre (115, 60), which gives 115 - 22 = 93 and 60 - 22
        // = 38.
        Assert.Equal(new SlotBox(93, 38, 44, 44), NativeCommerceSheet.TouchSlot(new SlotBox(100, 50, 30, 20)));
    }
}
