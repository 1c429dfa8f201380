/*
 * Maps rooms, routes and overlays to the names of music scenes, and scenes to their volume.
 * NativeMatchAudio uses a scene's name as the clip's name too, and takes an empty one as silence.
 */
using Zelk.App.State;

namespace Zelk.App.Root;

/// <summary>Which loop plays where, and how loudly.</summary>
static class MusicScenes
{
    public const string Rooms = "rooms";
    public const string Tutorial = "table-tutorial";
    public const float MatchMusicGain = 0.24f;

    const float RoomsMusicGain = 0.22f;

    /// <summary>
    /// The table and matching scenes reach the last arm, as would any unknown name.
    /// </summary>
    public static float MusicGain(string scene) => scene switch
    {
        "settings" => 0.19f,
        "profile" => 0.20f,
        "auth" or "shop" or "social" => 0.21f,
        "home" or Rooms => RoomsMusicGain,
        _ => MatchMusicGain,
    };

    public static string TableScene(int room) => room switch
    {
        1 => "table-azure",
        2 => "table-violet",
        _ => "table-mint",
    };

    /// <summary>
    /// An unknown room is silent here, while TableScene falls back to mint.
    /// </summary>
    public static string MatchScene(int room) => room switch
    {
        0 => "matching-mint",
        1 => "matching-azure",
        2 => "matching-violet",
        _ => "",
    };

    /// <summary>
    /// An overlay counts only on Home. Tick deals with Matching, Rooms and Table itself, so they do
    /// not get here.
    /// </summary>
    public static string MenuScene(NativeAppRoute route, string? overlay) => route switch
    {
        NativeAppRoute.Home when overlay is "shop" or "profile" or "social" or "settings" => overlay,
        NativeAppRoute.Home or NativeAppRoute.Competitive => "home",
        NativeAppRoute.Gathering => MatchScene(room: 0),
        _ => "auth",
    };
}
