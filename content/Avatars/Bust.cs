using SkiaSharp;

namespace Zelk.Content;

/// <summary>
/// Paints a sitter from the chest up, about x = 0. Hats reach up to y 5; the skull starts at 44, the eyes are at 96, the chin
/// at 149 and the shoulders at 170, and the clothes run on to 260.
/// </summary>
public static class Bust
{
    /// <summary>Hair and hats are drawn for a head of this half width and stretched to each sitter's.</summary>
    public const float StandardWidth = 39;

    public static void Draw(Easel easel, Sitter sitter)
    {
        var hair = new HairPainter(easel, sitter);
        var hat = new HatPainter(easel, sitter.Costume);
        var face = new FacePainter(easel, sitter);
        var trinkets = new TrinketPainter(easel, sitter);

        OnHead(easel, sitter, hat.Behind, hair.Behind);
        new ClothesPainter(easel, sitter).Draw();
        OnHead(easel, sitter, hat.UnderChin, face.Head, hair.Whiskers, face.Expression, hair.Moustache);
        OnHead(easel, sitter, hair.InFront, hat.OnTop, trinkets.Draw);
    }

    static void OnHead(Easel easel, Sitter sitter, params Action[] layers)
    {
        using var saved = new SKAutoCanvasRestore(easel.Canvas);
        easel.Canvas.RotateDegrees(sitter.Face.Turn * 0.9f, px: 0, py: 140);
        easel.Canvas.Scale(sitter.Face.Width / StandardWidth, 1);
        foreach (var paint in layers)
        {
            paint();
        }
    }
}
