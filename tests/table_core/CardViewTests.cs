/*
 * Checks how cards and the sprites behind them are looked up, moved, hit and drawn. The table node
 * and the visuals are shared by the tests of this class, and xUnit makes a new instance for each
 * case, so no card carries over. Movement is driven by passing times to Tick, while the shadow
 * test renders through a camera and reads single pixels back.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore;

namespace Zelk.Tests.TableCore;

public sealed class CardViewTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Node table = new("Table");
    readonly TableVisuals visuals = new();

    /// <summary>
    /// Rows count from the bottom: in the number atlas the ace is in row 9 and the ten in row 0, in
    /// the court atlas the jack is in row 2 and the king in row 0.
    /// </summary>
    [Theory]
    [InlineData("AH", "Table/number-cards", 1, 9)]
    [InlineData("10C", "Table/number-cards", 3, 0)]
    [InlineData("JS", "Table/court-cards", 0, 2)]
    [InlineData("KD", "Table/court-cards", 2, 0)]
    public void A_face_is_its_cell_of_an_atlas(string card, string atlas, int column, int rowFromBottom)
    {
        var face = visuals.Faces[Cards.One(card).Id];

        // Dividing a cell's low corner by its size turns texture coordinates into a column and
        // row.
        Assert.Equal((atlas, new Vector2(column, rowFromBottom)), (face.Texture.Name, face.Area.Low / face.Area.Size));
    }

    [Fact]
    public void A_move_arcs_turns_the_short_way_and_ends_on_its_target()
    {
        var card = new CardView(0, table, visuals.Faces[0], visuals.Back);
        var target = new CardView.Pose(2, 0, 1, 1, angle: 10);
        card.SetPose(new CardView.Pose(0, 0, 1, 1, angle: 350));
        card.MoveTo(target, nowMs: 1000, durationMs: 400, lift: 0.5f);

        card.Tick(1200);
        Assert.Equal(0.5f, card.CurrentPose.Position.Y, precision: 4);
        // The short way from 350 to 10 is 20 degrees forward, so halfway in time the angle lies
        // past 360, not near 180. On arrival it must read 10 again, as the whole pose has to equal
        // the target.
        Assert.InRange(card.CurrentPose.Angle, 360, 370);
        card.Tick(1400);
        Assert.Equal((target, false), (card.CurrentPose, card.IsMoving));
    }

    [Fact]
    public void A_turned_card_is_hit_where_it_is_drawn_and_only_while_it_shows()
    {
        var card = new CardView(0, table, visuals.Faces[0], visuals.Back);
        // At 45 degrees the long axis points to the upper left. The point (-1, 1) is 1.41 from the
        // centre, inside the half height of 1.5; (1, 1) is as far along the short axis, where the
        // half width is only 0.5.
        card.SetPose(new CardView.Pose(0, 0, width: 1, height: 3, angle: 45));
        Assert.False(card.Contains(Vector2.Zero));

        card.Show(faceUp: true, order: 0, Color.White);

        Assert.True(card.Contains(new Vector2(-1, 1)));
        Assert.False(card.Contains(new Vector2(1, 1)));
    }

    [Fact]
    public void The_shadow_lies_behind_its_card_and_is_offset_in_card_sizes()
    {
        table.Add(new Camera { HalfHeight = 4.345f, ClearColor = new Color(0, 0, 1) });
        var card = new CardView(0, table, Plain(Color.White, 7), Plain(Color.White, 9));
        card.SetShadow(new CardView.ShadowStyle(Plain(Color.Black, 3), SizeRatio: Vector2.One, OffsetRatio: new Vector2(0.5f, 0)));
        card.Show(faceUp: true, order: 5, Color.White);
        card.SetPose(new CardView.Pose(0, 0, width: 1, height: 1, angle: 0));

        using var picture = host.Draw();

        // The shadow is shifted right by half a card width. At 230 both overlap and the white card
        // must win, at 290 only the black shadow is left, and 320 shows the blue background.
        Assert.Equal(["#ffffffff", "#ff000000", "#ff0000ff"], new[] { 230, 290, 320 }.Select(x => picture.GetPixel(x, 434).ToString()));

        Sprite Plain(Color color, int side) => visuals.Make(side, side, "Plain", (_, _, _, _) => color);
    }

    [Fact]
    public void The_generated_sprites_have_their_outlines_and_end_with_the_visuals()
    {
        Sprite[] shaped = [visuals.Back, visuals.Felt, visuals.Panel, visuals.Crown];
        Assert.All(shaped, sprite =>
        {
            var pixels = sprite.Texture.ReadPixels();
            // With an even height this index is the middle pixel: for 4 by 4 it is (16 + 4) / 2 =
            // 10, row 2, column 2. The corner must be clear and the middle solid.
            Assert.Equal((0, 255), (pixels[0].A, pixels[(pixels.Length + sprite.Texture.Width) / 2].A));
        });
        Assert.Equal(new Pixel(88, 17, 39, 255), visuals.Room.Texture.ReadPixels()[0]);

        visuals.Dispose();

        Assert.All(shaped, sprite => Assert.True(sprite.Texture.IsDestroyed));
        // The faces are cut from the packaged atlases, so disposing of the visuals must leave
        // their textures alive.
        Assert.False(visuals.Faces[0].Texture.IsDestroyed);
    }

    public void Dispose() => host.Dispose();
}
