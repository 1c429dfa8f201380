using Zelk.Features.Lobby;

namespace Zelk.Screens;

/// <summary>Builds the private-tables sheet into the menu.</summary>
public static class CompetitiveAttachment
{
    /// <summary>The sheet keeps the design that it is given here, and scales it to any later size of the window.</summary>
    public static void AttachCompetitive(this NativeAppView view, NativeCompetitiveView competitive)
    {
        ArgumentNullException.ThrowIfNull(competitive);
        competitive.Build(view.Safe, view.Assets.Font);
        competitive.SetReferenceWidth(view.ReferenceWidth);
    }
}
