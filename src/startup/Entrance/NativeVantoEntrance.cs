using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Startup;

/// <summary>The animated brand screen that shows while the app starts and connects. Everything it makes lives below its node.</summary>
public sealed class NativeVantoEntrance : Component
{
    const string TitleFont = "App/Fonts/Cinzel";
    const float LabelWidth = 355;
    const float EmblemY = 118;
    const int TitleSize = 70;
    const string Title = "ZELK";
    const string Vanto = "V A N T O";
    const string WordsAhead = "Entrance words";

    static readonly Color Gold = new(1, 0.83f, 0.4f);
    static readonly Phrase Tagline = new("باشگاه ونتو زلک", "THE VANTO CARD CLUB", "ВАНТО КАРТОЧНЫЙ КЛУБ");

    EntranceAmbience? ambience;
    EntranceLights? waiting;
    bool reducedMotion;
    bool fitScreen;

    /// <summary>
    /// Reads the fonts of the words on the pool, and places their glyphs, with those of a text shown beside them: the archive keeps
    /// the fonts, and each font its glyphs, for every engine that draws them. What fails here fails again where the screen reads it.
    /// </summary>
    public static void ReadAhead(ResourceArchive packaged, string beside) => packaged.BeginAhead(WordsAhead, _ =>
    {
        var latin = packaged.Fonts.Builtin;
        (packaged.Load<Font>(TitleFont) ?? latin)?.Place(Title, TitleSize, inBold: true);
        if (packaged.Load<Font>(NativeAppAssets.FontPath) is { } words)
        {
            foreach (var text in new[] { Vanto, OnlinePersianText.Shape(Tagline.In(Locales.Persian)), OnlinePersianText.Shape(beside) })
            {
                words.Place(text, TitleSize, inBold: false);
            }
        }

        return true;
    });

    /// <summary>Builds the view; later calls do nothing.</summary>
    public void Build(NativeAppAssets assets, string? locale, bool useScreenSafeArea)
    {
        if (ambience is not null)
        {
            return;
        }

        fitScreen = useScreenSafeArea;
        reducedMotion = MotionPreference.ReadReducedMotionPreference();
        Node.Child("EntranceBackground").Add(new NativeEntranceBackdrop { TakesTouches = false });
        ambience = new EntranceAmbience(Node, assets);
        AddEmblem(assets);
        AddWords(assets, locale);
        waiting = new EntranceLights(Node, assets.Rounded(), Gold);
        OnUpdate();
    }

    /// <summary>Clears the stage for a download's progress: the backdrop, the emblem and the words stay.</summary>
    public void SetDownloadVisible(bool visible)
    {
        ambience?.Node.Active = !visible;
        waiting?.Node.Active = !visible;
    }

    /// <summary>Poses the view for a moment, counted from the start of the app.</summary>
    public void Advance(double seconds, bool reduceMotion)
    {
        ambience?.Advance(seconds, reduceMotion);
        waiting?.Advance(seconds, reduceMotion);
    }

    protected override void OnUpdate()
    {
        FitSafeArea();
        Advance(Engine.Clock.FrameTime, reducedMotion);
    }

    void FitSafeArea()
    {
        var screen = Engine.Display;
        if (fitScreen && Node.GetAbove<Canvas>() is ScreenCanvas && screen.Size is { X: > 0, Y: > 0 })
        {
            Node.AnchorLow = screen.SafeArea.Low / screen.Size;
            Node.AnchorHigh = screen.SafeArea.High / screen.Size;
            Node.SetOffsets(Vector2.Zero, Vector2.Zero);
        }
    }

    void AddEmblem(NativeAppAssets assets)
    {
        Node.Centered("BrandFrame", EmblemY, width: 140, height: 140).AddSurface(assets.Rounded(), new Color(0.88f, 0.66f, 0.27f, 0.82f));
        var icon = Node.Centered("BrandIcon", EmblemY, width: 136, height: 136);
        icon.AddSurface(assets.Rounded(), Color.White);
        icon.Add(new ShapeMask { ShowsGraphic = false });
        var brand = assets.Load("brand");
        brand.Texture.DecodeAhead(Engine.Pool, halfToo: true);
        icon.Child("Artwork").AddIcon(brand);
    }

    void AddWords(NativeAppAssets assets, string? locale)
    {
        var title = new LabelStyle(Engine.Resources.Load<Font>(TitleFont) ?? assets.LatinFont, TitleSize, new Color(1, 0.97f, 0.86f))
        {
            ShrinksTo = null,
            Confined = false,
        };
        var plain = title with { Font = assets.Font, Bold = false };
        var tagline = plain with { Size = locale == Locales.Russian ? 12 : 14, Color = new Color(0.9f, 0.84f, 0.65f) };
        Node.Centered("EntranceTitle", y: 0, LabelWidth, height: 82).AddLabel(title, Title);
        Node.Centered("EntranceVanto", y: -58, LabelWidth, height: 30).AddLabel(plain with { Size = 22, Color = Gold }, Vanto);
        Node.Centered("EntranceSubtitle", y: -101, LabelWidth, height: 30).AddLabel(tagline, Tagline.In(locale));
    }
}
