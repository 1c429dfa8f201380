/*
 * Draws sprites in a grid through a camera, without a canvas, and takes one picture for the cards
 * and one for the avatars. Both grids share the stage, so TakeGrid destroys its sheet after each
 * shot.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>The whole deck with its back, and the avatars, as the client loads them.</summary>
sealed class DeckScene : GalleryScene
{
    const int Avatars = 18;

    public override IReadOnlyList<string> Locales => ["fa"];

    public override IReadOnlyList<int> Widths => [411];

    public override void Walk(Shoot shoot)
    {
        var host = shoot.NewHost();
        var stage = new Node("Stage");
        using var visuals = new TableVisuals();
        var camera = stage.Add(new Camera { HalfHeight = host.Engine.Display.Size.Y / host.Engine.Display.Size.X / 2 });
        camera.ClearColor = Color.Hex(0x061729);

        var back = new ReferenceTableHud(stage, visuals, geometryOnly: true).CardBack;
        TakeGrid("deck", [.. visuals.Faces, back], columns: 6);

        var avatars = Enumerable.Range(0, Avatars).Select(index => NativeResources.Load<Texture>($"App/Source/avatar-{index}"));
        // A texture that loads as null is left out, and the grid closes up over it.
        TakeGrid("avatars", [.. avatars.OfType<Texture>().Select(texture => new Sprite(texture))], columns: 3);

        // The camera shows a strip one unit wide.
        void TakeGrid(string screen, Sprite[] sprites, int columns)
        {
            var sheet = new Node(screen, stage);
            // Rounds up, so a part-filled last row counts: 53 sprites in 6 columns give 58 / 6 = 9
            // rows.
            var rows = (sprites.Length + columns - 1) / columns;
            var cell = new Vector2(1f / columns, 2 * camera.HalfHeight / rows);
            foreach (var (index, sprite) in sprites.Index())
            {
                // Counts cells from the centre, with y upwards: in 6 columns and 9 rows, index 0
                // lands at (-2.5, 4) cells. The division index / columns must stay a whole-number
                // one.
                var place = new Vector2(index % columns + 0.5f - columns / 2f, rows / 2f - index / columns - 0.5f) * cell;
                // The smaller ratio keeps the sprite's proportions and fits it inside 95% of the
                // cell.
                var fit = 0.95f * Math.Min(cell.X / sprite.Size.X, cell.Y / sprite.Size.Y);
                visuals.Sprite(sprite.Name, sheet, sprite, place, sprite.Size * fit, order: 0, Color.White);
            }

            shoot.Take(host, screen);
            sheet.Destroy();
        }
    }
}
