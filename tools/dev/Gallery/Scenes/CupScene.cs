/*
 * Feeds the Cup view fixture documents for one phase after another and takes a picture of each,
 * all on one host and one view. The local Bind loads a phase and the local Take steps the host
 * before the shot.
 */
using Zelk.Features.Lobby;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>The Cup sheet, which nothing in the app opens, in each of its phases.</summary>
sealed class CupScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        var host = shoot.NewHost();
        using var assets = new NativeAppAssets();
        var canvas = new Node("Canvas").Add<ScreenCanvas>().Node;
        var view = canvas.Add<NativeTournamentView>();
        view.Build(canvas, assets.Font);

        view.ShowLoading(shoot.Locale);
        Take("cup-loading");
        view.ShowError(shoot.Locale);
        Take("cup-error");
        Bind("scheduled", players: 0);
        Take("cup-scheduled");
        Bind("active", players: 20, myRank: 3);
        Take("cup-active");
        Bind("completed", players: 4, myRank: 2, payout: "submitted");
        host.Tap("Toggle");
        host.TurnWheel(host.Engine.Display.Size / 2, notches: -14);
        Take("cup-prizes");

        void Bind(string phase, int players, int? myRank = null, string? payout = null)
        {
            // The document and the view get the same instant from the host's clock, so times in
            // the document are measured from the moment that the view takes as now.
            var now = host.Engine.Clock.UtcNow;
            view.Bind(CupFixture.Read(CupFixture.Document(now, phase, players, myRank, payout, shoot.Locale)), shoot.Locale, now);
            host.Step();
        }

        void Take(string screen)
        {
            host.Step();
            shoot.Take(host, screen);
        }
    }
}
