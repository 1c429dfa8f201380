using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>A dialog whose pictures and places come from a file of their own, one for each language.</summary>
public abstract record DialogArtwork(ReferenceRect Panel, IReadOnlyList<ReferenceLayer?> Layers);

/// <summary>The dialog that reports or blocks a player.</summary>
public sealed record PlayerActionsArtwork(
    ReferenceRect Panel,
    ReferenceRect Title,
    ReferenceRect Report,
    ReferenceRect Block,
    ReferenceRect Later,
    IReadOnlyList<ReferenceLayer?> Layers) : DialogArtwork(Panel, Layers);

/// <summary>The dialog that confirms leaving the table.</summary>
public sealed record LeaveArtwork(
    ReferenceRect Panel,
    ReferenceRect Close,
    ReferenceRect No,
    ReferenceRect Yes,
    IReadOnlyList<ReferenceLayer?> Layers) : DialogArtwork(Panel, Layers);
