/*
 * Paints three plates that differ only in colour, emblem and scene. Play, PrivateGame and Chat
 * each hand Plate a callback; Plate clips to the rounded face, lays the background, moves the
 * origin to the scene's centre, runs the callback, then adds the inner glow, frame and seal on
 * top. Scenes therefore use coordinates around (0, 0), and what leaves the face is cut off.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The home page's three large plates: a scene at the left, room for the captions, and an emblem at the right.</summary>
sealed class MenuPlates(SKCanvas canvas)
{
    readonly Easel easel = new(canvas);

    public void Play(Box box) => Plate(box, Tone.Mint, Icon.Play, () =>
    {
        Props.Hand(easel, 0, 16, cardHeight: 118);
        canvas.Icon(Icon.CoinStack, Box.Around(-88, 42, 62));
        canvas.Icon(Icon.Coin, Box.Around(92, 48, 38), degrees: 14);
        easel.Sparkle(100, -44, 10);
        easel.Sparkle(-98, -36, 7);
    });

    public void PrivateGame(Box box) => Plate(box, Tone.Violet, Icon.Key, () =>
    {
        var palace = new Architecture(easel, Nightfall.Purple);
        palace.Stars(Contour.Rect(-130, -70, 260, 70), count: 40);
        easel.BothSides(_ => palace.Dome(72, 30, radius: 24));
        // A plate 144 high shows 69 units either side of the centre, so a ground of 70 puts the
        // foot of the walls just under the frame.
        palace.Arcade(-104, 70, bays: 8, bay: 26);
        palace.Portal(0, 70, height: 126);
        easel.BothSides(_ => palace.Cypress(108, 74, height: 84));
    });

    public void Chat(Box box) => Plate(box, Tone.Azure, Icon.Chat, () =>
    {
        Speaker(-58, avatar: 0);
        Speaker(56, avatar: 13);
        // The tail starts at -22, four units inside the bubble's lower edge at -18, so the two
        // overlap and join into one shape.
        var bubble = Contour.Rect(-36, -60, 72, 42, corner: 19) + "M-18-22 L-22-4 L0-22Z";
        easel.Shadow(bubble, drop: 3);
        easel.Solid(bubble, 0xFFF8E6, depth: 3);
        Pips.Draw(easel, Pips.Spades, -19, -39, height: 19);
        Pips.Draw(easel, Pips.Hearts, 1, -38, height: 18);
        Pips.Draw(easel, Pips.Clubs, 20, -39, height: 19);
    });

    void Speaker(float x, int avatar)
    {
        using var placed = easel.At(x, -54, 0.62f);
        Portraits.DrawFigure(easel, avatar);
    }

    /// <summary>The scene is painted about the middle of the plate's left end.</summary>
    void Plate(Box box, Tone tone, Icon emblem, Action scene)
    {
        var face = Shapes.Rounded(box.Inset(3), 22);
        // The stage is 400 square, far larger than the plate, so the halo and rays reach past the
        // face and need the clip.
        var stage = Box.Around(box.X + 136, box.CentreY, 400);
        using (canvas.Clipped(face))
        {
            canvas.Fill(box, Brush.Down(tone.Body.Mix(tone.Shade, 0.3f), tone.Shade, tone.Shade.Mix(tone.Edge, 0.55f)));
            canvas.StarTiling(face, tone.Light.Alpha(0.1f), tile: 58);
            canvas.Halo(stage, tone.Light.Alpha(0.75f));
            canvas.Rays(stage, Palette.Cream.Alpha(0.2f));
            using (canvas.Placed(stage.Centre))
            {
                scene();
            }

            canvas.InnerGlow(face, tone.Edge.Alpha(0.8f), blur: 6);
        }

        canvas.Frame(face, width: 4.5f);
        var seal = Box.Around(box.X + 596, box.CentreY, 110);
        canvas.Medallion(seal, tone.Deep);
        canvas.Icon(emblem, seal.Scaled(0.5f));
    }
}
