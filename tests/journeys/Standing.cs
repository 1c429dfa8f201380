using Zelk.Dev;
using Zelk.Platform;
using Zelk.Tests.Screens;

namespace Zelk.Tests.Journeys;

/// <summary>Where the controls that a player aims at stand on the screen.</summary>
static class Standing
{
    public static Rect[] Of(Player player, params string[] names) => [.. names.Select(name => player.Shown(name).BoundsInScene())];
}
