/*
 * Checks the overlay that draws the table from a manifest of layers, anchors and deal flights. One
 * test builds it for each pair of theme and language; others first put a damaged manifest or
 * picture in place through DamagedContent and then expect the constructor to refuse it. The damage
 * must come before the overlay is built, since that is when the content is read. Where only
 * positions matter the overlay is built with geometryOnly, which does without the layer pictures.
 * The last two tests cover the rules for imported texture sizes and packing quality.
 */
using System.Numerics;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.TableCore.Rules;
using Zelk.UiToolkit;

namespace Zelk.Tests.TableCore;

public sealed class ReferenceTableHudTests : IDisposable
{
    /// <summary>
    /// The constructor puts this sentence before the specific reason, so the cases below list only
    /// the reason.
    /// </summary>
    const string LoadFailure = "The incumbent table reference could not be loaded. ";

    readonly HeadlessHost host = new();
    readonly Node table = new("Table");
    readonly TableVisuals visuals = new();

    [Fact]
    public void Every_theme_and_language_has_all_its_pictures_and_flights()
    {
        foreach (var (theme, locale) in ReferenceTableHud.Themes.SelectMany(theme => Locales.All.Select(locale => (theme, locale))))
        {
            // Each overlay is disposed before the next is built, so the check for an empty table
            // at the end covers all the combinations.
            using var hud = new ReferenceTableHud(table, visuals, theme, geometryOnly: false, locale);

            Assert.All(hud.Manifest.Layers, layer => Assert.NotNull(hud.CardShadow(layer.Id).Sprite));
            // Nothing is asserted about the result: the lookup itself is the check, and fails by
            // throwing.
            Assert.All(["hand", "opponent", "trick", "first-five", "selected"], shadow => hud.CardShadow($"shadow-{shadow}"));
            Assert.All(DealSchedule.FirstFive(0), flight =>
            {
                // At progress 1 a flight has landed, and its card must be fully opaque.
                hud.FirstFiveFlight(flight.Seat, flight.CardIndex, progress: 1, out var alpha);
                Assert.Equal(1, alpha, precision: 3);
            });
        }

        Assert.Empty(table.Children);
    }

    [Fact]
    public void A_disposed_overlay_says_which_it_is_when_it_is_still_used()
    {
        var hud = new ReferenceTableHud(table, visuals, ReferenceTableHud.Themes[0], geometryOnly: true, Locales.English);
        hud.Dispose();

        var error = Assert.Throws<ObjectDisposedException>(() => hud.Update(new TableModel(), nowMs: 0));

        Assert.Equal(nameof(ReferenceTableHud), error.ObjectName);
    }

    /// <summary>
    /// Each row gives a member's path, its new JSON value, where null removes the member, and the
    /// reason expected. List elements are found by id or by index: "layers/won-back/id" renames
    /// that layer to "crown", which then exists twice. Some rows pass the early checks to reach a
    /// later one: an empty layer list is still a list, so the refusal is about the first required
    /// layer, and theme "azure" fails only against the theme selected.
    /// </summary>
    [Theory]
    [InlineData("version", "2", "Missing or unsupported reference manifest.")]
    [InlineData("dpr", null, "Missing or unsupported reference manifest.")]
    [InlineData("layers", null, "Missing or unsupported reference manifest.")]
    [InlineData("layers", "[]", "Required reference layer missing: backdrop")]
    [InlineData("layers/won-back/id", "\"crown\"", "Missing or duplicate reference layer id.")]
    [InlineData("layers/crown/resource", "\"App/brand\"", "Reference resource must be inside Table/Reference/")]
    [InlineData("layers/crown/resource", "\"Table/Reference/../x\"", "Unsafe reference resource path: Table/Reference/../x")]
    [InlineData("layers/crown/resource", "\"Table/Reference/a//b\"", "Empty reference resource path segment: Table/Reference/a//b")]
    [InlineData("layers/crown/resource", "\"Table/Reference/gone\"", "Required reference image missing: Table/Reference/gone")]
    [InlineData("layers/crown/content", null, "Missing or invalid reference crown content.")]
    [InlineData("layers/crown/content/x", "-900", "Reference content falls outside its image crop: crown")]
    [InlineData("layers/score-7/id", "\"other\"", "Required reference layer missing: score-7")]
    [InlineData("layers/deal-back-local/id", "\"other\"", "Missing required reference image id: deal-back-local")]
    [InlineData("layers/intro-chosen/id", "\"other\"", "Missing required reference image id: intro-chosen")]
    [InlineData("intro", null, "Source first-five deal measurements are missing.")]
    [InlineData("theme", "\"azure\"", "Reference theme does not match the selected manifest.")]
    [InlineData("anchors/scores", null, "Reference anchors are incomplete.")]
    [InlineData("anchors/fans", null, "Reference anchors are incomplete.")]
    [InlineData("anchors/seats", "[]", "Reference seat, fan or suit count is invalid.")]
    [InlineData("anchors/hand", null, "Missing reference anchor hand")]
    [InlineData("anchors/trick/width", "0", "Missing or invalid reference trick.")]
    [InlineData("anchors/redealIcon", null, "Missing or invalid reference redeal ticket icon.")]
    [InlineData("anchors/countdown/height", "4", "Reference countdown has no inner fill area.")]
    [InlineData("anchors/pileCards/rival", "[]", "Reference won-pile card anchors are incomplete.")]
    [InlineData("anchors/felt/radiusY", "0", "Rounded felt radii were not exported.")]
    [InlineData("anchors/suitButtons", "[{}]", "Reference seat, fan or suit count is invalid.")]
    [InlineData("anchors/seats/3/seat", "2", "Reference seat ids are invalid.")]
    [InlineData("anchors/fans/2/seat", "0", "Missing reference anchor fan seat 3")]
    public void A_damaged_manifest_is_refused_by_name_and_leaves_nothing_behind(string member, string? json, string message)
    {
        // This edits the Persian mint layout, which is also what the constructor loads when no
        // theme or language is given.
        DamagedContent.Manifest(host.Engine, member, json);

        var error = Assert.Throws<InvalidOperationException>(() => new ReferenceTableHud(table, visuals));

        Assert.Equal(LoadFailure + message, error.Message);
        // A constructor that throws gives the caller nothing to dispose, so it has to remove its
        // own nodes from the table.
        Assert.Empty(table.Children);
    }

    [Fact]
    public void A_picture_of_the_wrong_size_fails_only_the_mode_that_draws_it()
    {
        // The crown's path is read from an undamaged overlay first, because building one in this
        // mode fails once the picture is replaced.
        var crown = new ReferenceTableHud(table, visuals).Manifest.Layers.Single(layer => layer.Id == "crown").Resource;
        DamagedContent.Picture(host.Engine, crown, 3, 3);

        var error = Assert.Throws<InvalidOperationException>(() => new ReferenceTableHud(table, visuals));

        Assert.Equal($"{LoadFailure}Reference image was resized on import: {crown}", error.Message);
        // With geometryOnly the crown's picture is not checked, so the same content still yields a
        // usable overlay.
        Assert.NotNull(new ReferenceTableHud(table, visuals, geometryOnly: true).CardBack);
    }

    [Fact]
    public void A_damaged_atlas_stops_the_offline_table_with_its_reason()
    {
        // The picture is replaced in the prepare step, before the table loads. A width of 1002
        // does not divide into 4 columns.
        using var player = new OfflinePlayer(prepare: engine => DamagedContent.Picture(engine, "Table/number-cards", 1002, 1400));
        player.Host.Step();

        Assert.Equal("Card atlases must retain their original 4x10 and 4x3 grids.", Assert.Single(player.Host.Errors).Message);
        // The failure is reported through the host's errors instead of ending the step, and the
        // scene's one root must be left without half-built children.
        Assert.Empty(Assert.Single(player.Host.Engine.Scene).Children);
    }

    [Fact]
    public void A_flight_is_read_evenly_between_its_frames_and_turns_the_short_way()
    {
        // The stated progress of 0.9 must be ignored: three frames are spread evenly at 0, 0.5 and
        // 1. At 0.75 the flight is halfway from the second to the third, so x is 200, the scale is
        // 2, giving 20 by 40, and the angle goes from 350 through 360. A missing opacity counts as
        // 0, which makes alpha 0.5.
        DamagedContent.Manifest(host.Engine, "intro/firstFiveDeal/destinations/0/cards/0/frames", """
            [{"centerX":0,"width":10,"height":20,"scale":1},
             {"progress":0.9,"centerX":100,"width":10,"height":20,"scale":1,"rotationDeg":350},
             {"centerX":300,"width":10,"height":20,"scale":3,"rotationDeg":10,"opacity":1}]
            """);
        var hud = new ReferenceTableHud(table, visuals, geometryOnly: true);
        var seat = hud.Manifest.Intro.FirstFiveDeal.Destinations[0].Seat;

        Assert.Equal(new PixelPose(200, 0, 20, 40, 360), hud.FirstFiveFlight(seat, 0, progress: 0.75f, out var alpha));
        Assert.Equal(0.5f, alpha);
    }

    [Fact]
    public void The_felt_has_round_corners_and_the_piles_end_at_seven()
    {
        var hud = new ReferenceTableHud(table, visuals, geometryOnly: true);
        var felt = hud.ToWorld(hud.GetRect("felt"));

        Assert.True(hud.InsideFelt(felt.Center));
        // This point is inside the bounding rectangle but in the corner that the rounding cuts
        // away.
        Assert.False(hud.InsideFelt(felt.Low + new Vector2(0.01f)));
        // Counts start at one, yet an empty pile gets the anchor of the first trick. Beyond seven
        // the seventh anchor is kept, so 13 tricks give index 6.
        Assert.Equal(hud.GetWonPileAnchor(0, 1), hud.GetWonPileAnchor(0, 0));
        Assert.Equal(hud.Manifest.Anchors.PileCards.Rival[6].ToPixels(), hud.GetWonPileAnchor(1, 13));
    }

    /// <summary>
    /// One pixel of difference passes in either direction. ETC2 works in blocks of 4, so 150 may
    /// grow to 152, but 300 is already a multiple of 4 and may not become 304. The 125 picture
    /// would round up to 128 too, yet is refused for being small.
    /// </summary>
    [Theory]
    [InlineData(301, 149, 300, 150, false, true)]
    [InlineData(300, 152, 300, 150, false, false)]
    [InlineData(300, 152, 300, 150, true, true)]
    [InlineData(304, 152, 300, 150, true, false)]
    [InlineData(128, 128, 125, 125, true, false)]
    public void Only_a_large_compressed_picture_may_be_padded(
        int width, int height, float wantedWidth, float wantedHeight, bool etc2, bool fits) =>
        Assert.Equal(fits, ReferenceTextureDimensions.Matches(width, height, wantedWidth, wantedHeight, etc2));

    /// <summary>
    /// The height stays at 512, so the width of 127 alone lifts that picture from 50 to 100. A path
    /// containing ".." gets 100 even though it starts under Table.
    /// </summary>
    [Theory]
    [InlineData("Table/Scenery/hall.png", 512, 25)]
    [InlineData("App/Source/frame.png", 512, 50)]
    [InlineData("App/Source/frame.png", 127, 100)]
    [InlineData("Table/court-cards.png", 512, 100)]
    [InlineData("Table/../x.png", 512, 100)]
    public void Scenery_is_packed_hardest_and_cards_not_at_all(string path, int width, int quality) =>
        Assert.Equal(quality, AndroidTexturePackingPolicy.CrunchQuality($"Assets/Resources/{path}", width, 512));

    public void Dispose() => host.Dispose();
}
