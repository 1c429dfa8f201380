using Zelk.LocalServer;

namespace Zelk.Dev;

/// <summary>The player whom the pictures of the menu show.</summary>
static class SignedInShoot
{
    /// <summary>The whole client on the shoot's screen and in its language, settled on Home.</summary>
    public static Player SignIn(this Shoot shoot, World world, Amounts? extra = null) =>
        world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale, shoot.PlayerName(), extra);

    public static string PlayerName(this Shoot shoot) => shoot.Locale switch
    {
        "fa" => "شهرزاد",
        "ru" => "Анастасия",
        _ => "Alexander",
    };
}
