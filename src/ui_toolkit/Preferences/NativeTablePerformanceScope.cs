namespace Zelk.UiToolkit;

/// <summary>Holds the light mode steady for one game, so that a change of the setting takes effect with the next.</summary>
public sealed class NativeTablePerformanceScope
{
    string? gameId;

    public bool LightMode { get; private set; }

    public void Observe(string? game, bool preferred)
    {
        if (!string.IsNullOrEmpty(game) && game != gameId)
        {
            gameId = game;
            LightMode = preferred;
        }
    }
}
