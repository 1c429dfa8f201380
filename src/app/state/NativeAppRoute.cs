namespace Zelk.App.State;

/// <summary>The pages of the menu app.</summary>
public enum NativeAppRoute
{
    Language,
    Choice,
    Recovery,
    Connecting,
    Profile,
    Home,
    Rooms,
    Matching,
    Gathering,
    Competitive,
    Table,
    Retry,
}

public static class NativeAppRoutes
{
    /// <summary>Whether the player is on the way to a table or at one, where nothing may move or interrupt them.</summary>
    public static bool IsInPlay(this NativeAppRoute route) =>
        route is NativeAppRoute.Matching or NativeAppRoute.Gathering or NativeAppRoute.Competitive or NativeAppRoute.Table;
}
