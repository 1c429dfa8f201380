using System.Numerics;
using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>
/// One card on the table, with its shadow. It decides nothing: its owner gives it poses, drawing orders, tints and times.
/// It starts hidden and face down, and ends with its parent node.
/// </summary>
public sealed class CardView
{
    /// <summary>The shadow shares its card's drawing order, so depth must put it behind.</summary>
    const float ShadowDepth = 0.001f;

    readonly Node node;
    readonly SpriteDrawer shadowRenderer;
    readonly Sprite? face;
    Sprite back;
    ShadowStyle shadowStyle;
    bool showingFace;
    Move? move;

    /// <summary>A card that is only ever shown face down needs no <paramref name="faceSprite"/>.</summary>
    public CardView(int id, Node parent, Sprite? faceSprite, Sprite backSprite)
    {
        Id = id;
        face = faceSprite;
        back = backSprite;
        node = new Node($"Card {id}", parent);
        Renderer = node.Add(new SpriteDrawer { Sprite = back, Enabled = false });
        shadowRenderer = new Node("Original card shadow", node) { Depth = ShadowDepth }.Add(new SpriteDrawer { Enabled = false });
    }

    public int Id { get; }

    public SpriteDrawer Renderer { get; }

    public Pose CurrentPose { get; private set; }

    public bool Visible => Renderer.Enabled;

    public bool IsMoving => move is not null;

    public static float EaseOut(float t)
    {
        var left = 1 - Math.Clamp(t, 0, 1);
        return 1 - left * left * left;
    }

    /// <summary>A style is known by its sprite: another one with the same sprite changes nothing.</summary>
    public void SetShadow(ShadowStyle style)
    {
        if (style.Sprite != shadowStyle.Sprite)
        {
            shadowStyle = style;
            shadowRenderer.Sprite = style.Sprite;
            UpdateShadow();
        }
    }

    /// <summary>Shows the face or the back. A sprite of another size is fitted to the card by the next pose.</summary>
    public void Show(bool faceUp, int order, Color tint)
    {
        showingFace = faceUp;
        Renderer.Enabled = true;
        Renderer.Sprite = faceUp ? face : back;
        Renderer.Order = order;
        Renderer.Color = tint;
        shadowRenderer.Order = order;
        shadowRenderer.Color = Color.White.WithAlpha(tint.A);
        UpdateShadow();
    }

    public void SetBack(Sprite sprite)
    {
        back = sprite;
        if (!showingFace)
        {
            Renderer.Sprite = back;
        }
    }

    public void Hide()
    {
        move = null;
        Renderer.Enabled = false;
        shadowRenderer.Enabled = false;
    }

    /// <summary>Places the card at once and ends its move.</summary>
    public void SetPose(Pose pose)
    {
        move = null;
        Apply(pose);
    }

    /// <summary>Starts a glide from where the card lies, on an arc <paramref name="lift"/> high; ticks carry it out.</summary>
    public void MoveTo(Pose pose, double nowMs, double durationMs, float lift) =>
        move = new Move(CurrentPose, pose, nowMs, Math.Max(1, durationMs), lift);

    public void Tick(double nowMs)
    {
        if (move is not { } glide)
        {
            return;
        }

        var progress = Math.Clamp((float)((nowMs - glide.StartedMs) / glide.DurationMs), 0, 1);
        if (progress >= 1)
        {
            SetPose(glide.Target);
        }
        else
        {
            Apply(Pose.Interpolate(glide.From, glide.Target, (float)ReferenceGeometry.PlayEase(progress)).OnArc(progress, glide.Arc));
        }
    }

    /// <summary>Whether the card is shown and covers a point of its parent's local space.</summary>
    public bool Contains(Vector2 point)
    {
        var pose = CurrentPose;
        var upright = Vector2.Transform(point - pose.Position, Matrix3x2.CreateRotation(-float.DegreesToRadians(pose.Angle)));
        return Visible && Math.Abs(upright.X) <= pose.Width / 2 && Math.Abs(upright.Y) <= pose.Height / 2;
    }

    void Apply(Pose pose)
    {
        CurrentPose = pose;
        node.Position = pose.Position;
        node.Rotation = pose.Angle;
        if (Renderer.Sprite is { } sprite)
        {
            node.Scale = new Vector2(pose.Width, pose.Height) / sprite.Size;
        }

        UpdateShadow();
    }

    // The shadow hangs under the card's node, so it is measured against the card's sprite and inherits the pose.
    void UpdateShadow()
    {
        shadowRenderer.Enabled = Visible && shadowStyle.Sprite is not null;
        if (shadowStyle.Sprite is { } shadow && Renderer.Sprite is { } card)
        {
            shadowRenderer.Node.Scale = card.Size * shadowStyle.SizeRatio / shadow.Size;
            shadowRenderer.Node.Position = card.Size * shadowStyle.OffsetRatio;
        }
    }

    /// <summary>A card's centre and size in its parent's world units (y up), and its counter-clockwise angle in degrees.</summary>
    public readonly record struct Pose(Vector2 Position, float Width, float Height, float Angle)
    {
        public Pose(float x, float y, float width, float height, float angle)
            : this(new Vector2(x, y), width, height, angle)
        {
        }

        /// <summary>Turns the shorter way round; <paramref name="t"/> is clamped to 0..1.</summary>
        public static Pose Interpolate(Pose a, Pose b, float t)
        {
            t = Math.Clamp(t, 0, 1);
            var turn = b.Angle - a.Angle;
            turn -= 360 * MathF.Floor(turn / 360);
            return new Pose(
                Vector2.Lerp(a.Position, b.Position, t),
                float.Lerp(a.Width, b.Width, t),
                float.Lerp(a.Height, b.Height, t),
                a.Angle + t * (turn > 180 ? turn - 360 : turn));
        }

        /// <summary>Raised as on an arc that is <paramref name="height"/> high half-way and touches down at both ends.</summary>
        public Pose OnArc(float progress, float height) =>
            this with { Position = Position + new Vector2(0, float.SinPi(progress) * height) };
    }

    /// <summary>A shadow's picture, with its size and the offset of its centre (y up) in card sizes.</summary>
    public readonly record struct ShadowStyle(Sprite? Sprite, Vector2 SizeRatio, Vector2 OffsetRatio);

    readonly record struct Move(Pose From, Pose Target, double StartedMs, double DurationMs, float Arc);
}
