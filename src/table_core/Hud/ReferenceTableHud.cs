using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore.Rules;
using Zelk.UiToolkit;

namespace Zelk.TableCore;

/// <summary>
/// A table layout made usable: it answers where everything lies and lends the cards their backs and shadows.
/// Unless it is geometry-only, it also draws the offline table's overlay, which <see cref="Update"/> animates.
/// </summary>
public sealed class ReferenceTableHud : IDisposable
{
    const float PixelsPerUnit = ReferenceManifestGeometry.PixelsPerUnit;
    const string SuitButtonPrefix = "suit-";

    readonly Node root;
    readonly ReferenceImages images;
    readonly HudOverlay? overlay;

    /// <exception cref="InvalidOperationException">The manifest or a picture is missing or damaged; nothing is left behind.</exception>
    public ReferenceTableHud(
        Node parent, TableVisuals visuals, string theme = "mint", bool geometryOnly = false, string locale = Locales.Persian)
    {
        CheckArguments(parent, visuals, theme, locale);
        root = new Node("Incumbent reference HUD", parent);
        try
        {
            Manifest = LoadManifest(theme, locale);
            images = new ReferenceImages(Manifest);
            CardBack = images.ContentSprite("card-back");
            LocalDealBack = images.ContentSprite("deal-back-local");
            OpponentDealBack = images.ContentSprite("deal-back-opponent");
            overlay = geometryOnly ? null : new HudOverlay(new HudStage(this, root, images, visuals));
        }
        catch (Exception error)
        {
            Dispose();
            throw new InvalidOperationException($"The incumbent table reference could not be loaded. {error.Message}", error);
        }
    }

    /// <summary>The suits as layer ids spell them, in the order of <see cref="Suit"/>.</summary>
    public static IReadOnlyList<string> SuitIds { get; } = ["spade", "heart", "diamond", "club"];

    public static IReadOnlyList<string> Themes { get; } = ["mint", "azure", "violet"];

    public ReferenceTableManifest Manifest { get; }

    public float Width => Manifest.Width;

    public float Height => Manifest.Height;

    public Sprite CardBack { get; }

    public Sprite LocalDealBack { get; }

    public Sprite OpponentDealBack { get; }

    /// <inheritdoc cref="ReferenceAnchors.Resolve"/>
    public ReferenceRect GetRect(string id, int seat = ReferenceAnchors.NoSeat) => Manifest.Anchors.Resolve(id, seat);

    /// <inheritdoc cref="ReferenceAnchors.Resolve"/>
    public PixelRect GetAnchor(string id, int seat = ReferenceAnchors.NoSeat) => GetRect(id, seat).ToPixels();

    /// <summary>Where a team's last won trick lies. Tricks past the seventh land on the seventh.</summary>
    public PixelRect GetWonPileAnchor(int team, int wonCount)
    {
        var pile = Manifest.Anchors.PileCards.OfTeam(team);
        return pile[Math.Clamp(wonCount - 1, 0, pile.Count - 1)].ToPixels();
    }

    public Rect ToWorld(ReferenceRect rect) => ReferenceManifestGeometry.ToWorld(rect, Width, Height);

    public Vector2 PixelToWorld(Vector2 point) => ReferenceManifestGeometry.ToWorld(point, Width, Height);

    /// <summary>A card's pose in reference pixels as a pose in world units.</summary>
    public CardView.Pose FromPixels(PixelPose pose) => new(
        PixelToWorld(new Vector2((float)pose.X, (float)pose.Y)),
        (float)pose.Width / PixelsPerUnit,
        (float)pose.Height / PixelsPerUnit,
        -(float)pose.AngleDegrees);

    /// <summary>The touch area of a button or a layer, in world units.</summary>
    public Rect HitRect(string id) => ToWorld(id is "back" or "menu" or "redeal"
        ? images.FindLayer(id)?.Content ?? GetRect(id)
        : FindSuitButton(id) ?? images.RequireImage(id).Layer.Content);

    /// <summary>Whether a world point, counted from the layout's centre, lies on the felt.</summary>
    public bool InsideFelt(Vector2 local) => ReferenceManifestGeometry.ContainsRounded(
        GetRect("felt"), local.X * PixelsPerUnit + Width / 2, Height / 2 - local.Y * PixelsPerUnit);

    /// <summary>The style of a shadow layer, whose content rectangle marks where the card lies in its picture.</summary>
    public CardView.ShadowStyle CardShadow(string id)
    {
        var (layer, sprite) = images.RequireImage(id);
        var (crop, card) = (ToWorld(layer.Crop()), ToWorld(layer.Content));
        return new CardView.ShadowStyle(sprite, crop.Size / card.Size, (crop.Center - card.Center) / card.Size);
    }

    /// <summary>The pose and opacity of one of the first five cards on its recorded flight to a seat.</summary>
    public PixelPose FirstFiveFlight(int seat, int index, float progress, out float alpha)
    {
        var cards = DealtTo(seat);
        if (index >= cards.Count || cards[index]?.Frames is not { Count: >= 2 } frames)
        {
            throw new InvalidOperationException("Source deal samples are missing.");
        }

        var position = Math.Clamp(progress, 0, 1) * (frames.Count - 1);
        var first = Math.Min((int)position, frames.Count - 2);
        var (from, to, share) = (frames[first], frames[first + 1], position - first);
        var pose = CardView.Pose.Interpolate(PoseOf(from), PoseOf(to), share);
        alpha = float.Lerp(from.Opacity, to.Opacity, share);
        return new PixelPose(pose.Position.X, pose.Position.Y, pose.Width, pose.Height, pose.Angle);

        static CardView.Pose PoseOf(ReferenceDealFrame frame) =>
            new(frame.CenterX, frame.CenterY, frame.Width * frame.Scale, frame.Height * frame.Scale, frame.RotationDeg);
    }

    public void SetReferenceVisible(bool value) => root.Active = value;

    /// <summary>Brings the overlay up to the model's state at that time. Call it every frame.</summary>
    public void Update(TableModel model, double nowMs)
    {
        Disposal.ThrowIf(root.IsDestroyed, nameof(ReferenceTableHud));
        ArgumentNullException.ThrowIfNull(model);
        overlay?.Update(model, nowMs);
    }

    public void Dispose() => root.Destroy();

    static void CheckArguments(Node parent, TableVisuals visuals, string theme, string locale)
    {
        if (parent is null || visuals is null)
        {
            var missing = parent is null ? nameof(parent) : nameof(visuals);
            throw new ArgumentNullException(missing, "Reference HUD requires a parent and table visuals.");
        }

        if (!Themes.Contains(theme))
        {
            throw new ArgumentException($"Unsupported reference theme: {theme}");
        }

        if (!Locales.All.Contains(locale))
        {
            throw new ArgumentException("Unsupported reference locale");
        }
    }

    static ReferenceTableManifest LoadManifest(string theme, string locale)
    {
        var path = ReferenceTableManifest.PathOf(theme, locale);
        var text = NativeResources.Load<TextResource>(path)
            ?? throw new InvalidOperationException($"Missing first-party reference manifest: {path}");
        var manifest = ReferenceTableManifest.Parse(text.Text);
        ReferenceManifestValidation.ValidateManifest(manifest, theme);
        return manifest;
    }

    ReferenceRect? FindSuitButton(string id)
    {
        if (!id.StartsWith(SuitButtonPrefix, StringComparison.Ordinal))
        {
            return null;
        }

        var suit = id[SuitButtonPrefix.Length..];
        return Manifest.Anchors.SuitButtons.FirstOrDefault(button => button?.Suit == suit || button?.Suit == suit + "s");
    }

    IReadOnlyList<ReferenceDealCard> DealtTo(int seat)
    {
        var destinations = Manifest.Intro.FirstFiveDeal.Destinations;
        for (var i = 0; i < destinations.Count; i++)
        {
            if (destinations[i]?.Seat == seat)
            {
                return destinations[i].Cards;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(seat));
    }
}
