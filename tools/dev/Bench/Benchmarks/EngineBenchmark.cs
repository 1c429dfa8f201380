/*
 * Runs one scene through the engine on a headless host and again through direct Skia calls, then
 * reports the engine's frame time, its ratio to the bare frame and its allocations. BuildScene and
 * BareScene take card poses, label corners and texts from the same PoseOf, CornerOf and TextOf, so
 * that both sides draw alike. Each engine frame comes first in its pair, and the bare frame after
 * it reads the engine's clock. Both draw onto one surface.
 */
using System.Numerics;
using SkiaSharp;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>What the engine adds to the cost of a busy frame: 52 moving cards and 40 labels over a backdrop, against bare Skia.</summary>
sealed class EngineBenchmark : Benchmark
{
    const int Frames = 300;
    const int Cards = 52;
    const int Labels = 40;
    const int FontSize = 14;

    static readonly Vector2 Screen = Display.ReferenceSize;
    static readonly SKSizeI CardPixels = new(140, 200);
    /// <summary>
    /// CardPixels over the 2 pixels per unit set in SpriteOf: 140 / 2 = 70 and 200 / 2 = 100.
    /// Change the three together, or the cards of the two scenes differ in size.
    /// </summary>
    static readonly Vector2 CardSize = new(70, 100);

    public override IEnumerable<Figure> Measure()
    {
        using var host = new HeadlessHost();
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.X, (int)Screen.Y));
        var backdrop = PictureFile(new SKSizeI((int)Screen.X * 2, (int)Screen.Y * 2), SKColors.DarkGreen, cornerRadius: 0);
        var card = PictureFile(CardPixels, SKColors.Ivory, cornerRadius: 14);
        var font = host.Engine.Resources.Fonts.Builtin ?? throw new InvalidOperationException("The built-in font is not packaged.");
        BuildScene(backdrop, card, font);
        using var bare = new BareScene(backdrop, card, font);

        var engineFrame = () =>
        {
            host.Step();
            host.Engine.Draw(surface.Canvas);
        };

        // The two take turns, so that whatever else the machine does weighs on both.
        var pairs = Samples(Frames, () => (
            Engine: Milliseconds(engineFrame),
            Bare: Milliseconds(() => bare.Draw(surface.Canvas, host.Engine.Clock.FrameTime))));
        // The ratio is the median of each pair's own quotient, so a slowdown that falls on both
        // halves of a pair mostly cancels out. The allocation target of 0 is held against a
        // median, so it passes while more than half of the 300 kept frames allocate nothing.
        return
        [
            new Figure("engine.frame_ms", Median(pairs.Select(pair => pair.Engine)), "ms"),
            new Figure("engine.frame_ratio", Median(pairs.Select(pair => pair.Engine / pair.Bare)), "times", AtMost: 1.5),
            new Figure("engine.frame_alloc", Median(Samples(Frames, () => AllocatedBytes(engineFrame))), "bytes", AtMost: 0),
        ];
    }

    /// <summary>A card's offset from the middle of the screen, y up, and its turn in degrees.</summary>
    static (Vector2 Offset, float Turn) PoseOf(int card, double time)
    {
        // The cards are spread evenly over one turn: at time 0, card 13 of 52 is a quarter turn
        // along, which gives an offset of about (0, 0) and 90 degrees.
        var angle = (float)time + card * MathF.Tau / Cards;
        return (new Vector2(150 * MathF.Cos(angle), 330 * MathF.Sin(2 * angle)), float.RadiansToDegrees(angle));
    }

    /// <summary>A label's top-left corner, y down.</summary>
    static Vector2 CornerOf(int label) => new(20 + label % 4 * 95, 40 + label / 4 * 80);

    static string TextOf(int label) => $"Player {label}";

    static byte[] PictureFile(SKSizeI size, SKColor color, float cornerRadius)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        surface.Canvas.DrawRoundRect(SKRect.Create(size), cornerRadius, cornerRadius, paint);
        using var image = surface.Snapshot();
        using var file = image.Encode();
        return file.ToArray();
    }

    static Sprite SpriteOf(byte[] file) =>
        new(Texture.TryDecode("picture", file) ?? throw new InvalidOperationException("The picture is damaged.")) { PixelsPerUnit = 2 };

    static void BuildScene(byte[] backdrop, byte[] card, Font font)
    {
        // With this half height one world unit is one unit of the screen, so PoseOf's offsets mean
        // the same here as in BareScene.Draw.
        new Node("Camera").Add(new Camera { HalfHeight = Screen.Y / 2 });
        new Node("Backdrop").Add(new SpriteDrawer { Sprite = SpriteOf(backdrop) });
        var face = SpriteOf(card);
        for (var i = 0; i < Cards; i++)
        {
            new Node($"Card {i}").Add(new SpriteDrawer { Sprite = face, Order = 1 + i }).Node.Add(new MovingCard(i));
        }

        var canvas = new Node("Canvas").Add<ScreenCanvas>().Node;
        for (var i = 0; i < Labels; i++)
        {
            new Node($"Label {i}", canvas).PlaceFromTopLeft(CornerOf(i).X, CornerOf(i).Y, 90, 20)
                .Add(new Label { Font = font, FontSize = FontSize, Text = TextOf(i) });
        }
    }

    sealed class MovingCard(int card) : Component
    {
        protected override void OnUpdate() => (Node.Position, Node.Rotation) = PoseOf(card, Engine.Clock.FrameTime);
    }

    sealed class BareScene(byte[] backdropFile, byte[] cardFile, Font font) : IDisposable
    {
        static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

        readonly SKImage backdrop = Decode(backdropFile);
        readonly SKImage card = Decode(cardFile);
        readonly SKPaint upright = new();
        readonly SKPaint smooth = new() { Color = SKColors.White, IsAntialias = true };
        /// <summary>
        /// Typeset once with their corners built in, so Draw pays for no text layout and draws them
        /// at (0, 0).
        /// </summary>
        readonly SKTextBlob?[] labels = [.. Enumerable.Range(0, Labels).Select(label => Typeset(label, font))];

        public void Draw(SKCanvas canvas, double time)
        {
            canvas.DrawImage(backdrop, SKRect.Create(Screen.X, Screen.Y), Smooth, upright);
            for (var i = 0; i < Cards; i++)
            {
                var (offset, turn) = PoseOf(i, time);
                // PoseOf has y up and the canvas has y down, so the y offset and the turn both
                // change sign.
                canvas.Translate(Screen.X / 2 + offset.X, Screen.Y / 2 - offset.Y);
                canvas.RotateDegrees(-turn);
                canvas.DrawImage(card, SKRect.Create(-CardSize.X / 2, -CardSize.Y / 2, CardSize.X, CardSize.Y), Smooth, smooth);
                // Without this the next card's move would add to this one's, and the labels would
                // be shifted too.
                canvas.ResetMatrix();
            }

            foreach (var label in labels)
            {
                canvas.DrawText(label, 0, 0, smooth);
            }
        }

        public void Dispose() => Array.ForEach<IDisposable?>([backdrop, card, upright, smooth, .. labels], each => each?.Dispose());

        static SKImage Decode(byte[] file)
        {
            using var bitmap = SKBitmap.Decode(file);
            return SKImage.FromBitmap(bitmap);
        }

        static SKTextBlob? Typeset(int label, Font font)
        {
            using var builder = new SKTextBlobBuilder();
            var corner = CornerOf(label);
            // The line is placed by its baseline, so the ascent, scaled to the font size, is added
            // to the top corner's y.
            builder.AddLine(TextOf(label), new TextStyle(font, FontSize), new SKPoint(corner.X, corner.Y + font.Ascent * FontSize));
            return builder.Build();
        }
    }
}
