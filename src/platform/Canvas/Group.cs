namespace Zelk.Platform;

/// <summary>Fades, locks or lets touches through a whole subtree. Groups within groups combine.</summary>
public sealed class Group : Component
{
    float opacity = 1;
    bool interactable = true;

    public float Opacity { get => opacity; set => SetVisual(ref opacity, Math.Clamp(value, 0, 1)); }

    /// <summary>When off, the controls below do not answer, though they still stop touches.</summary>
    public bool Interactable { get => interactable; set => SetVisual(ref interactable, value); }

    /// <summary>When off, touches pass through the subtree.</summary>
    public bool BlocksTouches { get; set; } = true;

    internal static float OpacityAt(Node? node) =>
        node is null ? 1 : (node.Group is { IsActive: true } group ? group.opacity : 1) * OpacityAt(node.Parent);

    internal static bool InteractableAt(Node? node) =>
        node is null || (node.Group is not { IsActive: true, Interactable: false } && InteractableAt(node.Parent));

    internal static bool BlocksTouchesAt(Node? node) =>
        node is null || (node.Group is not { IsActive: true, BlocksTouches: false } && BlocksTouchesAt(node.Parent));

    private protected override void OnActivityChanged() => Engine.RequestDraw();
}
