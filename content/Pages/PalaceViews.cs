using SkiaSharp;
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The pages' backgrounds: the palace across its pool, seen through an arch from a carpeted terrace.</summary>
sealed class PalaceViews
{
    /// <summary>As tall as the tallest screen. The foot fades into the canvas's own navy, so a taller window shows no edge.</summary>
    public static readonly Box Size = Box.Sized(411, 914);

    /// <summary>Where the palace meets the water in the <see cref="Court"/>.</summary>
    public const float CourtWaterline = 203;

    public const float GateWaterline = 468;

    const float PoolDepth = 62;
    const float Reach = 206;
    const float PillarWidth = 9;

    /// <summary>How much nearer the floor comes with each unit of its length.</summary>
    const float Foreshortening = 0.0012f;

    readonly Easel easel;
    readonly Architecture palace;
    readonly Nightfall night;
    readonly float waterline;

    PalaceViews(SKCanvas canvas, Nightfall night, float waterline)
    {
        easel = new Easel(canvas);
        palace = new Architecture(easel, night);
        this.night = night;
        this.waterline = waterline;
        canvas.Translate(Size.CentreX, 0);
    }

    /// <summary>The palace close by, under a high sky with room for the brand.</summary>
    public static PagePicture Gate { get; } =
        new("gate", (canvas, _) => new PalaceViews(canvas, Nightfall.Blue, GateWaterline).DrawGate()) { FixedSize = Size };

    /// <summary>The palace at the foot of a tall, empty sky, for a page that is built in code.</summary>
    public static void DrawHorizon(SKCanvas canvas)
    {
        var view = new PalaceViews(canvas, Nightfall.Blue, waterline: 700);
        view.Sky(stars: 220);
        view.palace.Crescent(132, 540, radius: 14);
        view.Grounds(scale: 0.9f);
        view.Terrace();
        view.Archway(spring: 110);
        view.Dusk();
    }

    /// <summary>The palace far off at the top, in the light of the room "mint", "azure" or "violet".</summary>
    public static PagePicture Court(string tone)
    {
        var night = tone switch
        {
            "mint" => Nightfall.Green,
            "violet" => Nightfall.Purple,
            _ => Nightfall.Blue,
        };
        return new PagePicture($"court-{tone}", (canvas, _) => new PalaceViews(canvas, night, CourtWaterline).DrawCourt())
        {
            FixedSize = Size,
        };
    }

    void DrawGate()
    {
        Sky(stars: 190);
        palace.Crescent(128, 262, radius: 14);
        Grounds(scale: 1.08f);
        Terrace();
        palace.HangingLantern(-148, 150, size: 54);
        palace.HangingLantern(148, 150, size: 54);
        Archway(spring: 170);
        Dusk();
    }

    void DrawCourt()
    {
        Sky(stars: 90);
        palace.Crescent(-132, 108, radius: 9);
        Grounds(scale: 0.62f);
        Terrace();
        Archway(spring: 86);
        Dusk();
    }

    void Sky(int stars)
    {
        var sky = Rect(-Reach, 0, 2 * Reach, waterline);
        easel.Fill(sky, Pigment.Down(night.Zenith, night.Zenith.Mix(night.Horizon, 0.45f), night.Horizon.Lighter(0.1f)));
        palace.Stars(Rect(-Reach, 0, 2 * Reach, waterline * 0.75f), stars);
        easel.Glow(0, waterline - 30, waterline * 0.62f, night.Horizon.Lighter(0.5f).Fade(0.5f));
    }

    void Grounds(float scale)
    {
        var reach = Reach / scale;
        using var shore = easel.At(0, waterline, scale);
        palace.Skyline(-reach, reach, ground: 0, height: 104);
        Palace(reach);
        palace.Pool(Rect(-reach, 0, 2 * reach, PoolDepth / scale), () => Palace(reach));
    }

    void Palace(float reach)
    {
        const float Bay = 22;
        palace.Dome(0, -104, radius: 41);
        easel.BothSides(_ =>
        {
            palace.Dome(122, -60, radius: 22);
            palace.Minaret(64, 0, height: 186);
            palace.Arcade(168, 0, bays: (int)((reach - 168) / Bay) + 1, Bay);
            palace.Arcade(40, 0, bays: 6, Bay, storeys: 2);
            palace.Minaret(176, 0, height: 132);
            palace.Cypress(236, 0, height: 74);
            palace.Cypress(282, 0, height: 96);
        });
        palace.Portal(0, 0, height: 112);
    }

    void Terrace()
    {
        using var edge = easel.At(0, waterline + PoolDepth);
        Floor();
        Balustrade();
    }

    /// <summary>Tiles and a long carpet that run from the balustrade towards the viewer.</summary>
    void Floor()
    {
        var canvas = easel.Canvas;
        var floor = new Box(-Reach, 0, 2 * Reach, 400);
        var carpet = floor.Inset(78, 16, 78, -20);
        var wool = Palette.Madder.Darker(0.25f);
        using var tilted = new SKAutoCanvasRestore(canvas);
        canvas.Concat(SKMatrix.Identity with { Persp1 = -Foreshortening, ScaleY = 0.9f });
        canvas.Fill(floor, night.Stone.Mix(night.Zenith, 0.6f).Color);
        canvas.StarTiling(Shapes.Rectangle(floor), night.Tile.Color.Alpha(0.3f), tile: 26);
        canvas.Fill(carpet, wool);
        canvas.StarTiling(Shapes.Rectangle(carpet), Palette.Gold.Alpha(0.22f), tile: 32);
        canvas.CarpetBorder(Shapes.Rectangle(carpet), width: 11, night.Zenith.Color, night.Tile.Color);
    }

    void Balustrade()
    {
        const float Bay = 2 * Reach / 22;
        var wall = Rect(-Reach, -17, 2 * Reach, 17);
        for (var x = -Reach + Bay / 2; x < Reach; x += Bay)
        {
            wall -= Arch(x, -13, Bay * 0.3f, -2.5f);
        }

        easel.Fill(Rect(-Reach, 0, 2 * Reach, 26), Pigment.Down(Hue.Shade.Fade(0.6f), Hue.Shade.Fade(0)));
        easel.Solid(wall, night.Stone.Darker(0.15f), depth: 1.2f);
        easel.Wire(Of($"M{-Reach} -17 H{Reach}"), 1.6f);
    }

    /// <summary>The tiled arch through which it is all seen, on two slender pillars.</summary>
    void Archway(float spring)
    {
        var inner = Reach - PillarWidth;
        var opening = new Contour(Shapes.Arch(new Box(-inner, -spring * 0.12f, 2 * inner, Size.Height + spring), rise: spring));
        var wall = Rect(-Reach - 4, -spring, 2 * Reach + 8, Size.Height + spring) - opening;
        easel.Shadow(wall, drop: 5, opacity: 0.7f);
        easel.Fill(wall, night.Zenith.Mix(night.Stone, 0.25f));
        easel.Embroider(wall, Weave.Stars, Hue.Gold.Fade(0.55f), step: 17);
        easel.Canvas.Frame(opening.Path, 3);
    }

    void Dusk()
    {
        Hue navy = new(Palette.Navy);
        var top = waterline + PoolDepth;
        var veil = Pigment.Down(navy.Fade(0), navy.Fade(0.3f), navy.Fade(0.45f), navy.Fade(0.65f), navy);
        easel.Fill(Rect(-Reach, top, 2 * Reach, Size.Height - top), veil);
    }
}
