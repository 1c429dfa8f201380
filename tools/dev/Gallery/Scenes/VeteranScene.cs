using Zelk.LocalServer;

namespace Zelk.Dev;

/// <summary>The header of Home and of the rooms for a player of many years, and for one whose every balance is at its top.</summary>
sealed class VeteranScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        Amounts[] accounts =
        [
            new(Coins: 12_345_678_901, Tickets: 99_999, Experience: 600_000),
            new(Coins: Wallet.LargestBalance, Tickets: int.MaxValue, Experience: int.MaxValue),
        ];
        foreach (var (amounts, name) in accounts.Zip(["veteran", "veteran-top"]))
        {
            using var world = new World();
            var player = shoot.SignIn(world, amounts);
            shoot.Take(player.Wait(1).Host, $"{name}-home");
            shoot.Take(player.Tap("play").Wait(0.3).Host, $"{name}-rooms");
        }
    }
}
