using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

public enum ButtonState
{
    Normal,
    Selected,
    Pressed,
    Disabled,
}

/// <summary>Things to press. Gold is the main action of a sheet, navy a quiet one, mint confirms and ruby destroys.</summary>
public static class Controls
{
    /// <summary>An empty button, for a caption that is written at run time in its tone's ink.</summary>
    public static void Button(
        this SKCanvas canvas, Box box, Tone? tone = null, ButtonState state = ButtonState.Normal, float? radius = null)
    {
        var face = ToneIn(state, tone);
        var rim = state == ButtonState.Disabled ? Tone.Slate : Tone.Gold;
        var body = ButtonFace(box).Inset(1.5f).Offset(0, state == ButtonState.Pressed ? Lip(box) : 0);
        var corner = Math.Min(radius ?? Math.Min(13, box.Height * 0.3f), body.ShortSide / 2);
        var outline = Shapes.Rounded(body, corner);
        var foot = Shapes.Rounded(box.Inset(0.5f, Lip(box), 0.5f, 0.5f), corner + 1);

        canvas.Fill(foot, rim.Shade.Mix(rim.Edge, 0.55f));
        canvas.Stroke(foot, rim.Edge.Darker(0.4f), 0.8f);
        canvas.Fill(outline, face.Enamel);
        canvas.InnerGlow(outline, face.Shade.Alpha(0.9f), 2, -2.5f);
        Gloss(canvas, outline, body, state == ButtonState.Pressed ? 0.08f : 0.24f);
        if (state == ButtonState.Selected)
        {
            canvas.InnerGlow(outline, PaleGold, 3.2f);
        }

        canvas.Frame(outline, Math.Clamp(box.Height / 22, 1.3f, 2), rim);
    }

    /// <summary>A button with its caption and, on the side where reading starts, an icon.</summary>
    public static void Button(
        this SKCanvas canvas, Box box, string caption, Tone? tone = null, ButtonState state = ButtonState.Normal, Icon? icon = null)
    {
        canvas.Button(box, tone, state);
        var face = ToneIn(state, tone);
        var room = ButtonFace(box).Inset(Math.Min(10, box.Height / 4), 2).Offset(0, state == ButtonState.Pressed ? Lip(box) : 0);
        var style = WordStyle.On(face, Math.Clamp(box.Height * 0.37f, 11, 19));
        using var dimmed = canvas.Faded(state == ButtonState.Disabled ? 0.8f : 1);
        canvas.Caption(caption, room, style, icon, GlyphOn(face));
    }

    /// <summary>A round button that carries only an icon: close, back, settings.</summary>
    public static void RoundButton(this SKCanvas canvas, Box box, Icon icon, Tone? tone = null, ButtonState state = ButtonState.Normal)
    {
        var square = box.Square;
        var face = ToneIn(state, tone ?? Tone.Navy);
        canvas.Button(square.Inset(Lip(square) / 2, 0), face, state, radius: square.Width);
        canvas.Icon(icon, ButtonFace(square).Scaled(0.56f), GlyphOn(face));
    }

    /// <summary>A strip of tabs in a well. <paramref name="cells"/> are the tabs' own boxes, in the order of the captions.</summary>
    public static void Tabs(this SKCanvas canvas, Box strip, IReadOnlyList<Box> cells, IReadOnlyList<string> captions, int selected)
    {
        canvas.Well(strip, radius: 14);
        for (var tab = 0; tab < cells.Count; tab++)
        {
            canvas.Tab(cells[tab], captions[tab], tab == selected);
        }
    }

    public static void Tab(this SKCanvas canvas, Box box, string caption, bool selected, Icon? icon = null)
    {
        var size = Math.Clamp(box.Height * 0.38f, 10, 15);
        if (selected)
        {
            var outline = Shapes.Rounded(box.Inset(1), Math.Min(11, box.Height * 0.32f));
            canvas.Emboss(outline, Tone.Gold, face: Tone.Gold.Enamel);
            Gloss(canvas, outline, box, 0.2f);
        }

        var style = selected ? WordStyle.On(Tone.Gold, size) : new WordStyle(size, Mist);
        canvas.Caption(caption, box.Inset(5, 2), style, icon, selected ? GlyphOn(Tone.Gold) : Tone.Gold);
    }

    /// <summary>A switch whose knob lies on the right when it is on.</summary>
    public static void Switch(this SKCanvas canvas, Box box, bool on)
    {
        canvas.Well(box, box.Height / 2);
        if (on)
        {
            canvas.Fill(Shapes.Pill(box.Inset(2)), Brush.Down(Tone.Mint.Shade, Tone.Mint.Body));
        }

        var knob = (on ? box.TakeRight(box.Height) : box.TakeLeft(box.Height)).Inset(2.5f);
        var metal = on ? Tone.Gold : Tone.Slate;
        canvas.Emboss(Shapes.Oval(knob), metal);
        canvas.Fill(Shapes.Star(knob.Scaled(0.5f)), metal.Edge.Alpha(0.4f));
    }

    /// <summary>The part of a button above its foot, in which a caption looks centred.</summary>
    public static Box ButtonFace(Box button) => button.Inset(0, 0, 0, Lip(button));

    static float Lip(Box button) => Math.Clamp(button.Height / 15, 1.5f, 3.5f);

    static Tone ToneIn(ButtonState state, Tone? tone) => state == ButtonState.Disabled ? Tone.Slate : tone ?? Tone.Gold;

    static Tone GlyphOn(Tone face) => face switch
    {
        _ when face.HasDarkInk => new Tone(Bronze, Bronze.Mix(Umber, 0.6f), Umber, face.Light.Alpha(0.5f), Cream),
        _ when face == Tone.Navy => Tone.Gold,
        _ when face == Tone.Slate => Tone.Silver,
        _ => Tone.Cream with { Edge = face.Edge },
    };

    static void Gloss(SKCanvas canvas, SKPath outline, Box body, float strength)
    {
        using var clip = canvas.Clipped(outline);
        var sheen = body.Inset(2.5f).TakeTop(body.Height * 0.44f);
        canvas.Fill(Shapes.Rounded(sheen, Math.Min(9, sheen.Height / 2)), Brush.Down(White.Alpha(strength), White.Alpha(strength / 8)));
    }
}
