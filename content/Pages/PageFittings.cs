using SkiaSharp;

namespace Zelk.Content;

/// <summary>The pieces that several pages are furnished with.</summary>
static class PageFittings
{
    /// <summary>The room that a picture leaves round its subject for a shadow.</summary>
    const float ShadowRoom = 12;

    const float FrameReach = 5;

    public static void Background(this PageLayout page, PagePicture view, string id = "Background") =>
        page.Sprite(id, Box.Sized(page.Width, page.FromCanvas(PalaceViews.Size.Height)), view);

    public static void Panel(this PageLayout page, string id, Box box)
    {
        page.Sprite(id, box.Inset(-ShadowRoom), new PagePicture("panel", (canvas, whole) =>
        {
            canvas.Shadow(Shapes.Rounded(whole.Inset(ShadowRoom), 22), blur: 4, drop: 2, opacity: 0.7f);
            canvas.Panel(whole.Inset(ShadowRoom));
        }));
    }

    /// <summary>Gold words on a plate with pointed ends.</summary>
    public static void Title(this PageLayout page, string id, Box box, string name, string text, Tone? tone = null)
    {
        page.Sprite(id, box, PagePicture.Worded($"title-{name}", (canvas, plate) =>
        {
            canvas.Cartouche(plate, tone);
            canvas.Words(text, plate.Inset(plate.Height * 0.55f, 10), WordStyle.Title(plate.Height * 0.4f) with { Smallest = 0.6f });
        }));
    }

    public static void Words(this PageLayout page, string id, Box box, string text, WordStyle style) =>
        page.Sprite(id, box, PagePicture.Worded(id.Replace(' ', '-'), (canvas, room) => canvas.Words(text, room.Inset(1), style)));

    /// <summary>A button that shows the app's text for a key, which is also its id and command.</summary>
    public static void TextButton(this PageLayout page, string key, Box box, Tone tone, Icon icon) =>
        page.Button(key, box, ButtonPicture(key, page[key], tone, icon));

    public static PagePicture ButtonPicture(string name, string caption, Tone tone, Icon icon, ButtonState state = ButtonState.Normal) =>
        PagePicture.Worded($"button-{name}-{state}", (canvas, box) => canvas.Button(box, caption, tone, state, icon));

    /// <summary>The round button whose arrow points against the direction of reading.</summary>
    public static void BackButton(this PageLayout page, Box box) =>
        page.Button("back", box, PagePicture.Worded("back", (canvas, room) => canvas.RoundButton(room, Icon.Back)));

    public static void Field(this PageLayout page, string id, Box box, string placeholder)
    {
        page.Sprite($"{id} well", box, new PagePicture("well", (canvas, well) => canvas.Well(well, radius: 13)));
        page.Input(id, box, placeholder);
    }

    /// <summary>An avatar, which the client shows as a bare square, under a frame that rounds it off.</summary>
    public static void FramedAvatar(this PageLayout page, string id, Box box)
    {
        page.Avatar(id, box);
        page.Sprite($"{id} frame", box.Inset(-FrameReach), new PagePicture("avatar-frame", (canvas, whole) =>
        {
            canvas.Frame(Shapes.Rounded(whole.Inset(FrameReach - 0.5f), 6), 4.5f);
        }));
    }

    /// <summary>A round card table from above, with a suit between each two seats.</summary>
    public static PagePicture Table(string name, Tone felt) => new($"table-{name}", (canvas, box) => DrawTable(canvas, box, felt))
    {
        FixedSize = Box.Sized(340, 340),
    };

    static void DrawTable(SKCanvas canvas, Box box, Tone felt)
    {
        var top = box.Inset(18);
        var cloth = Shapes.Oval(top.Inset(17));
        var walnut = Tone.Bronze.Deep;
        canvas.Shadow(Shapes.Oval(top), blur: 6, drop: 5, opacity: 0.8f);
        canvas.Emboss(Shapes.Oval(top), walnut, depth: 3);
        canvas.Beads(Shapes.Oval(top.Inset(8.5f)), diameter: 3.6f);
        canvas.Fill(cloth, Brush.Radial(felt.Body.Mix(felt.Light, 0.15f), felt.Body.Mix(felt.Shade, 0.4f), felt.Shade));
        canvas.StarTiling(cloth, felt.Light.Alpha(0.14f), tile: 34);
        canvas.Grain(cloth);
        canvas.InnerGlow(cloth, felt.Edge, blur: 9, drop: 2);
        canvas.Stroke(Shapes.Rosette(top.Scaled(0.62f), petals: 24, inner: 0.92f), Palette.Gold.Alpha(0.4f), 0.9f);
        canvas.Frame(cloth, 3);
        canvas.Frame(Shapes.Oval(top), 2);
        foreach (var (corner, suit) in new[] { Icon.Spade, Icon.Heart, Icon.Club, Icon.Diamond }.Index())
        {
            var at = Shapes.OnOval(top, 45 + 90 * corner, reach: 0.75f);
            canvas.Icon(suit, Box.Around(at.X, at.Y, 22));
        }
    }
}
