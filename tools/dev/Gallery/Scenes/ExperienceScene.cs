using Zelk.LocalServer;

namespace Zelk.Dev;

/// <summary>The header's experience bar of a first-level player at several stages of the level, where the fill meets the count's digits.</summary>
sealed class ExperienceScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        foreach (var experience in (ReadOnlySpan<int>)[0, 10, 25, 50, 75, 99])
        {
            using var world = new World();
            var player = shoot.SignIn(world, new Amounts(Experience: experience));
            shoot.Take(player.Wait(1).Host, $"experience-{experience}");
        }
    }
}
