using Zelk.UiToolkit;

namespace Zelk.Startup;

/// <summary>A manifest whose signature has been verified and which fits this build.</summary>
/// <param name="Hash">The SHA-256 of the bundle file, which is the bundle's identity.</param>
/// <param name="Baseline">The id of the baseline that it was made for.</param>
/// <param name="Envelope">The signed text exactly as received.</param>
/// <param name="Length">The bundle file's size in bytes.</param>
/// <param name="Sequence">Higher means newer.</param>
/// <param name="Assets">What the bundle replaces.</param>
public sealed record NativeContentOffer(
    string Hash, string Baseline, string Envelope, long Length, long Sequence, IReadOnlyList<NativeContentAsset> Assets);
