/*
 * Sends the scenes to the content writer, each with a path, a size in drawing units and a callback
 * that paints it. The home page, carpet and room cards keep their own sizes, while the emblems and
 * single icons go through Square, which fixes the grid and works out the scale from the pixels
 * wanted.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The painted scenes of the menus, the brand and the small pictures that pages load by name.</summary>
public sealed class ScenesSet() : ContentSet("Scenes", "content/Illustration", "content/Avatars", "content/Cards", "content/Gifts")
{
    public override void Build(ContentWriter output)
    {
        output.Picture(
            "App/Source/VantoHome/palace-atlas",
            HomeBoard.Width,
            HomeBoard.Height,
            canvas => new HomeBoard(canvas).Draw(),
            scale: 1,
            lossless: true);
        output.Picture("App/Source/VantoHome/palace-floor", PalaceFloor.Width, PalaceFloor.Height, PalaceFloor.Draw, scale: 1);
        foreach (var room in RoomScenery.All)
        {
            // The callback is bound to this turn's room, and its Name ends the path, so two rooms
            // with one name would share a path.
            output.Picture($"App/Source/RoomScenery/{room.Name}", RoomScenery.Width, RoomScenery.Height, room.Draw, lossless: true);
        }

        Square("App/brand", pixels: 400, Emblems.Brand);
        Square("App/icon", pixels: 256, Emblems.WindowIcon);
        Square("App/Vip/login-sapphire-spade", pixels: 180, Emblems.SapphireSpade);
        Square("App/daily-reward", pixels: 300, Emblems.DailyReward);
        Square("App/Platforms/bazaar", pixels: 96, canvas => Emblems.Store(canvas, Tone.Turquoise, Icon.Store));
        Square("App/Platforms/myket", pixels: 96, canvas => Emblems.Store(canvas, Tone.Violet, Icon.Download));
        Square("App/friends", pixels: 128, Only(Icon.Friends));
        Square("App/ticket", pixels: 192, Only(Icon.Ticket));
        Square("Table/OnlineReference/coin-icon", pixels: 192, Only(Icon.Coin));

        // The scale is pixels per grid unit, so a drawing made once on the grid can be written at
        // 96 or 400 pixels unchanged.
        void Square(string path, int pixels, Action<SKCanvas> draw) =>
            output.Picture(path, Painting.GridSide, Painting.GridSide, draw, pixels / Painting.GridSide, lossless: true);
    }

    static Action<SKCanvas> Only(Icon icon) => canvas => canvas.Icon(icon, Box.Sized(Painting.GridSide, Painting.GridSide).Inset(3));
}
