/*
 * Writes the JSON and pictures of the online table under one root. Build goes through the
 * languages with a single ManifestLayers, and gives each an easel that the art classes paint
 * through. WriteManifests then writes one manifest for each theme, joining the layers and anchors
 * of the five art classes, while the two dialogs get one file for each language. Three pictures
 * that need no manifest are drawn last.
 */
using System.Text.Json.Nodes;
using Zelk.Catalogues;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The online table's own manifests, one for each theme and language, its two dialogs, and the pictures of them all.</summary>
public sealed class OnlineTableSet() : ContentSet(
    "OnlineTable",
    "content/Table",
    "content/Cards",
    "content/Avatars",
    "content/Gifts",
    "content/Illustration",
    "src/local_server/Catalogues")
{
    /// <summary>
    /// Also passed to the gift catalogue, which builds its resource names from it, so the names and
    /// the written files move together.
    /// </summary>
    const string Root = "Table/OnlineReference";

    public override void Build(ContentWriter output)
    {
        var layers = new ManifestLayers(output, Root);
        foreach (var locale in Locales.All)
        {
            var easel = new LayerEasel(layers, locale);
            WriteManifests(output, easel);
            // The dialogs take no theme, so they are written here and not in the theme loop.
            output.Json($"{Root}/PlayerActions/{locale}", new TableDialogArt(easel).PlayerActions());
            output.Json($"{Root}/Leave/{locale}", new TableDialogArt(easel).Leave());
        }

        // The lab panel and the sheets outside the table load these without a manifest.
        output.Picture($"{Root}/gift-card-chrome", 64, 48, canvas => canvas.Plate(Box.Sized(64, 48)));
        // Drawn straight to the output at the box's own size, with no margin and no drop shadow,
        // unlike the layer of the same name that TableGiftArt paints.
        output.Picture($"{Root}/gift-panel-chrome", 367, 520, canvas => canvas.Panel(Box.Sized(367, 520)));
        output.Picture($"{Root}/gift-icon-general-trophy", 96, 96, canvas => GiftPictures.Draw(canvas, Box.Sized(96, 96), "general-trophy"));
    }

    // A room's colour is in its felt, so the themes share these pictures.
    static void WriteManifests(ContentWriter output, LayerEasel easel)
    {
        // Made once for each language and reused for every theme, since none of them is told the
        // theme.
        var (seats, stage, result) = (new TableSeatArt(easel), new TableStageArt(easel), new TableResultArt(easel));
        var (gifts, chat) = (new TableGiftArt(easel), new TableChatArt(easel));
        foreach (var theme in TableSet.Themes)
        {
            // Only the path and the theme field differ between the themes of one language. The
            // layers are joined in the order seats, stage, result, gifts, chat, and the anchors
            // come from the same art classes, so a box moved in one of them changes both the
            // picture and the place reported for it.
            output.Json(TableSet.ManifestPath(Root, theme, easel.Locale), new
            {
                version = 1,
                width = TableGeometry.Width,
                height = TableGeometry.Height,
                dpr = ContentWriter.PixelsPerUnit,
                theme,
                locale = easel.Locale,
                layers = (JsonObject[])[.. seats.Layers(), .. stage.Layers(), .. result.Layers(), .. gifts.Layers(), .. chat.Layers()],
                anchors = new
                {
                    seats = TableSeatArt.Anchors(),
                    trump = TableStageArt.TrumpAnchors(),
                    giftPicker = gifts.Anchors(),
                    intro = TableStageArt.IntroAnchors(),
                    launchWaiting = TableStageArt.LaunchAnchors(),
                    result = TableResultArt.Anchors(),
                    giftFlight = ManifestLayers.Rect(TableGiftArt.Flight),
                    chat = chat.Anchors(),
                },
                catalog = gifts.Catalog(Root),
                chatEmoji = QuickChatCatalogue.Emoji,
                roomTrophyRewards = new[] { 100, 150, 150 },
            });
        }
    }
}
