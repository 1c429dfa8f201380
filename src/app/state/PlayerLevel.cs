namespace Zelk.App.State;

/// <summary>A player's level, and the experience earned since reaching it.</summary>
public readonly record struct PlayerLevel(int Number, long Earned)
{
    const int Top = 200;

    /// <summary>The experience that leads from this level to the next.</summary>
    public int Needed => 50 * Number + 50;

    public bool IsTop => Number == Top;

    public static PlayerLevel Of(long experience)
    {
        var level = new PlayerLevel(Number: 1, Math.Max(0, experience));
        while (!level.IsTop && level.Earned >= level.Needed)
        {
            level = new PlayerLevel(level.Number + 1, level.Earned - level.Needed);
        }

        return level;
    }
}
