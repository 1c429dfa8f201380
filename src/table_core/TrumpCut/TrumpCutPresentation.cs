using System.Numerics;
using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>
/// Marks a trick cut by a trump: cracks spread behind a growing circle, a glow swells, and the card gets a ring and a flash.
/// A table builds one and reuses it for every cut.
/// </summary>
public sealed class TrumpCutPresentation : IDisposable
{
    /// <summary>The effect's sizes are designed against a trick area this many pixels wide.</summary>
    public const float ReferenceTrickPixels = 154;

    const float FracturePerDiameter = 320 / ReferenceTrickPixels;
    const float LightPerDiameter = 240 / ReferenceTrickPixels;
    const int LightOrder = 350;
    const int FractureOrder = 352;
    const int FlashOrder = 356;
    const int RingOrder = 360;

    static readonly Vector2 CardPerDiameter = new Vector2(56, 79) / ReferenceTrickPixels;
    static readonly Color FlashColor = new(1, 0.84f, 0.36f);
    static readonly Color RingColor = new(1, 0.95f, 0.67f);

    readonly TrumpCutTimeline timeline = new();
    readonly TrumpCutArt art;
    readonly Node parent;
    readonly Node root;
    readonly SpriteDrawer light;
    readonly SpriteDrawer fracture;
    readonly SpriteDrawer flash;
    readonly SpriteDrawer ring;
    readonly SpriteMask reveal;
    float diameter;
    (Vector2 Center, Vector2 Size)? pendingCard;
    Vector2 cardSize;

    public TrumpCutPresentation(Node parent, TableVisuals visuals)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(visuals);
        this.parent = parent;
        art = new TrumpCutArt();
        root = new Node("Trump cut presentation (pooled)", parent);
        light = Layer("Cut gold light", art.Glow, LightOrder);
        fracture = Layer("Natural fracture", art.Fracture, FractureOrder);
        flash = Layer("Cut card flash", art.Flash, FlashOrder);
        ring = Layer("Cut card ring", art.Ring, RingOrder);
        reveal = new Node("Fracture circle reveal", root)
            .Add(new SpriteMask { Sprite = art.Circle, AlphaCutoff = 0.5f, BackOrder = FractureOrder - 1, FrontOrder = FractureOrder + 1 });
        fracture.Masked = true;
        Show(default);

        SpriteDrawer Layer(string name, Sprite sprite, int order) =>
            visuals.Sprite(name, root, sprite, Vector2.Zero, sprite.Size, order, Color.Clear);
    }

    /// <summary>Where the cutting card will lie, in the parent's local space. It holds for the next <see cref="Trigger"/> only.</summary>
    public void SetCardTarget(Vector2 cardCenter, float cardWidth, float cardHeight)
    {
        ThrowIfDisposed();
        pendingCard = (cardCenter, Vector2.Max(Vector2.Zero, new Vector2(cardWidth, cardHeight)));
    }

    /// <summary>Starts the effect over for a card played at <paramref name="playAtMs"/>; it shows from the card's impact.</summary>
    public void Trigger(Vector2 worldCenter, float worldDiameter, double playAtMs)
    {
        ThrowIfDisposed();
        diameter = Math.Max(0, worldDiameter);
        root.LocalPosition = parent.PointFromScene(worldCenter);
        cardSize = pendingCard?.Size ?? diameter * CardPerDiameter;
        flash.Node.Position = ring.Node.Position = pendingCard is { } card ? parent.PointIn(root, card.Center) : Vector2.Zero;
        pendingCard = null;
        timeline.Trigger(playAtMs);
        Show(default);
    }

    /// <summary>Shows the effect as it stands now. True once per trigger, when the cut's sound is due.</summary>
    public bool Tick(double nowMs)
    {
        if (root.IsDestroyed || diameter <= 0)
        {
            return false;
        }

        Show(timeline.Sample(nowMs));
        return timeline.ConsumeAudioCue(nowMs);
    }

    /// <inheritdoc cref="TrumpCutTimeline.Reset"/>
    public void Reset()
    {
        timeline.Reset();
        Show(default);
    }

    public void Dispose()
    {
        art.Dispose();
        root.Destroy();
    }

    static void ShowLayer(SpriteDrawer layer, Sprite sprite, Color color, double opacity, Vector2 size)
    {
        layer.Enabled = opacity > 0;
        if (layer.Enabled)
        {
            layer.Color = color.WithAlpha((float)opacity);
            layer.Node.Scale = size / sprite.Size;
        }
    }

    void Show(TrumpCutFrame frame)
    {
        var fractureSize = new Vector2(diameter * FracturePerDiameter);
        ShowLayer(fracture, art.Fracture, Color.White, frame.RevealRadius > 0 ? frame.FractureOpacity : 0, fractureSize);
        ShowLayer(light, art.Glow, Color.White, frame.LightOpacity, new Vector2(diameter * LightPerDiameter * (float)frame.LightScale));
        ShowLayer(flash, art.Flash, FlashColor, frame.FlashStrength, cardSize);
        ShowLayer(ring, art.Ring, RingColor, frame.RingOpacity, cardSize * (float)frame.RingScale);

        // The reveal's radius is counted in fracture widths.
        reveal.Enabled = fracture.Enabled;
        reveal.Node.Scale = fractureSize * (2 * (float)frame.RevealRadius) / art.Circle.Size;
    }

    void ThrowIfDisposed() => Disposal.ThrowIf(root.IsDestroyed, nameof(TrumpCutPresentation));
}
