namespace Zelk.TableCore;

/// <summary>The trump-cut effect at one moment. The default frame shows nothing.</summary>
public readonly record struct TrumpCutFrame(
    bool Visible,
    double FractureOpacity,
    double RevealRadius,
    double LightOpacity,
    double LightScale,
    double RingOpacity,
    double RingScale,
    double FlashStrength);
