using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>The fonts and sprites of one screen. Each sprite is made once; the screen disposes the cache when it goes away.</summary>
public sealed class NativeAppAssets : IDisposable
{
    public const string FontPath = "Table/OnlineReference/Vazirmatn-Variable";

    const int LastAvatar = 17;
    const float PortraitShare = 0.88f;
    const int Suits = 4;
    const int Jack = 11;
    const int King = 13;
    const int Ace = 14;

    /// <summary>The content program draws its pictures at two pixels a unit.</summary>
    const float DrawnPixelsPerUnit = 200;

    /// <summary>The corner of a finish, in units, kept whole when it is stretched.</summary>
    const float FinishBorder = 12;

    /// <summary>The frame's corner ornaments, in units.</summary>
    const float FrameBorder = 40;

    readonly Dictionary<string, Sprite> sprites = [];
    Sprite? rounded;

    public NativeAppAssets()
    {
        Font = NativeResources.Load<Font>(FontPath) ?? throw FontsMissing();
        LatinFont = Engine.Current.Resources.Fonts.Builtin ?? throw FontsMissing();
    }

    /// <summary>The Persian interface font.</summary>
    public Font Font { get; set; }

    public Font LatinFont { get; set; }

    /// <summary>A picture of the app by its short name, such as "brand", "coin-icon" or "avatar-5".</summary>
    public Sprite Load(string name)
    {
        var sharedWithTable = name.StartsWith("avatar-", StringComparison.Ordinal) || name == "coin-icon";
        return FindSource((sharedWithTable ? "Table/OnlineReference/" : "App/") + name)
            ?? throw new InvalidOperationException($"Original app art missing: {name}");
    }

    public Sprite LoadSource(string path) => FindSource(path) ?? throw new InvalidOperationException($"Source component missing: {path}");

    /// <summary>As <see cref="LoadSource"/>, for a picture that the screen can do without.</summary>
    public Sprite? FindSource(string path)
    {
        if (!sprites.TryGetValue(path, out var sprite) && NativeResources.Load<Texture>(path) is { } texture)
        {
            sprites[path] = sprite = new Sprite(texture);
        }

        return sprite;
    }

    /// <summary>A part of a picture. The region is in shares of the picture's size, measured from its top-left corner.</summary>
    public Sprite SourceRegion(string path, string id, SlotBox region) => Cut($"{path}#{id}", path, (width, height) =>
        new Rect(region.X * width, (1 - region.Bottom) * height, region.Width * width, region.Height * height));

    /// <summary>The centre of an avatar, as a square. An index out of range gives the nearest avatar.</summary>
    public Sprite Portrait(int index)
    {
        var avatar = Math.Clamp(index, 0, LastAvatar);
        return Cut($"portrait:{avatar}", $"App/Source/avatar-{avatar}", static (width, height) =>
        {
            var side = PortraitShare * Math.Min(width, height);
            return new Rect((width - side) / 2, (height - side) / 2, side, side);
        });
    }

    /// <param name="suit">0 to 3: spades, hearts, diamonds, clubs.</param>
    /// <param name="rank">2 to 14.</param>
    public Sprite Card(int suit, int rank)
    {
        var (atlas, rows, row) = rank is >= Jack and <= King
            ? ("Table/court-cards", 3, rank - Jack)
            : ("Table/number-cards", 10, rank == Ace ? 0 : rank - 1);
        return Cut($"card-{suit}-{rank}", atlas, (width, height) =>
            new Rect(width / Suits * suit, height - height / rows * (row + 1), width / Suits, height / rows));
    }

    /// <summary>A white square with corners of radius 12, to be drawn sliced: the body of every rounded panel and mask.</summary>
    public Sprite Rounded() => rounded ??= MakeRounded();

    /// <summary>Light from above, a shadowed foot and a gold rim, to lay over a flat button with <see cref="NodeBuilding.AddFinish"/>.</summary>
    public Sprite ControlFinish() => Finish("App/Finish/control");

    /// <summary>A softer light and foot without a rim, for plates that are not pressed.</summary>
    public Sprite SurfaceFinish() => Finish("App/Finish/surface");

    /// <summary>A gold frame with ornamented corners, to lay over a whole sheet with <see cref="NodeBuilding.AddFrame"/>.</summary>
    public Sprite Frame() => Finish("App/Finish/frame", FrameBorder);

    /// <summary>Frees what the cache made. Loaded textures are the resource loader's. The cache stays usable.</summary>
    public void Dispose()
    {
        rounded?.Texture.Destroy();
        rounded = null;
        sprites.Clear();
    }

    Sprite Cut(string key, string path, Func<float, float, Rect> area)
    {
        if (!sprites.TryGetValue(key, out var sprite))
        {
            var texture = LoadSource(path).Texture;
            sprites[key] = sprite = new Sprite(texture, area(texture.Width, texture.Height)) { Name = key };
        }

        return sprite;
    }

    Sprite Finish(string path, float border = FinishBorder)
    {
        var key = path + "#sliced";
        if (!sprites.TryGetValue(key, out var sprite))
        {
            var pixels = (int)(border * DrawnPixelsPerUnit / Sprite.StandardPixelsPerUnit);
            sprites[key] = sprite = new Sprite(LoadSource(path).Texture) { Border = Insets.All(pixels), PixelsPerUnit = DrawnPixelsPerUnit };
        }

        return sprite;
    }

    static Sprite MakeRounded()
    {
        const int Side = 32;
        const float Radius = 12;
        const float Border = 14;

        var pixels = new Pixel[Side * Side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var distance = float.Hypot(BeyondCore(i % Side), BeyondCore(i / Side));
            pixels[i] = Color.White.WithAlpha(Radius - distance).ToPixel();
        }

        return new Sprite(Texture.FromPixels("rounded", Side, Side, pixels)) { Border = Insets.All(Border) };

        static float BeyondCore(int pixel) => Math.Max(Math.Abs(pixel - (Side - 1) / 2f) - (Side / 2 - Radius), 0);
    }

    static InvalidOperationException FontsMissing() => new("Required native fonts missing");
}
