using System.Numerics;
using Zelk.Desktop;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.TableCore.Rules;

namespace Zelk.Dev;

/// <summary>The offline table in a headless host, with a data folder of its own, and a player who handles it by mouse.</summary>
public sealed class OfflinePlayer : IDisposable
{
    const double LongestHandSeconds = 300;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-offline-");
    readonly List<string> sounds = [];

    /// <param name="screen">The host's screen.</param>
    /// <param name="prepare">What happens to the engine before the table is built.</param>
    public OfflinePlayer(HeadlessOptions? screen = null, Action<Engine>? prepare = null)
    {
        Host = new HeadlessHost(screen);
        Disk = new FaultyDisk(new FolderDisk(folder.FullName, writeThrough: false));
        Host.Engine.Services.Add<IDisk>(Disk);
        Host.Engine.Audio.Started += (clip, _) => sounds.Add(Path.GetFileName(clip.Name));
        prepare?.Invoke(Host.Engine);
        Client.Start(Host.Engine, new ClientOptions { Offline = true });
    }

    public HeadlessHost Host { get; }

    public FaultyDisk Disk { get; }

    public OfflineTable Table => field ??= Host.Engine.Find<TableScene>()?.Table
        ?? throw new InvalidOperationException(string.Join(Environment.NewLine, Host.Errors));

    public TableModel Model => Table.Model;

    public IReadOnlyList<Card> Hand => Model.Hands[Seating.Local];

    /// <summary>The names of the sounds heard so far.</summary>
    public IReadOnlyList<string> Sounds => sounds;

    public bool HasTurn => Model is { Phase: TablePhase.Playing, Turn: Seating.Local };

    /// <summary>The middle of the felt, on the screen.</summary>
    public Vector2 Felt => OnScreen(Table.Hud.ToWorld(Table.Hud.GetRect("felt")).Center);

    /// <summary>Whether a sprite or mesh of that name is being drawn.</summary>
    public bool Sees(string name) => Host.FindAll(name).Any(node => node.Get<Drawer>() is { IsActive: true });

    public void WaitFor(TablePhase phase) => Host.RunUntil(() => Model.Phase == phase, LongestHandSeconds);

    public void WaitForTurn() => Host.RunUntil(() => HasTurn);

    /// <summary>Taps one of the layout's touch areas, such as "menu" or "suit-heart".</summary>
    public void Tap(string area) => Host.TapAt(OnScreen(Table.Hud.HitRect(area).Center));

    /// <summary>Taps one of the diagnostics panel's buttons, by its first title.</summary>
    public void TapButton(string title)
    {
        var button = Host.Find(title) ?? throw new InvalidOperationException($"No button \"{title}\" is shown.");
        Host.TapAt(OnScreen(button.ToScene.Translation));
    }

    public void ChooseTrump(Suit suit)
    {
        WaitFor(TablePhase.ChoosingTrump);
        Tap($"suit-{ReferenceTableHud.SuitIds[(int)suit]}");
        WaitForTurn();
    }

    /// <summary>A point of the screen on the strip of a card that its right-hand neighbour leaves uncovered.</summary>
    public Vector2 Grip(Card card)
    {
        var pose = Table.Cards[card.Id].CurrentPose;
        var nearLeftEdge = new Vector2(-0.42f * pose.Width, 0.2f * pose.Height);
        return OnScreen(pose.Position + Vector2.Transform(nearLeftEdge, Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Angle))));
    }

    /// <summary>Picks a card up and holds it over the felt.</summary>
    public void Hold(Card card)
    {
        Host.PressAt(Grip(card));
        Host.MoveTo(Felt);
    }

    public void Play(Card card)
    {
        Hold(card);
        Host.ReleaseAt(Felt);
    }

    /// <summary>Plays the cards that a bot would, until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition)
    {
        while (!condition())
        {
            Host.RunUntil(() => condition() || (HasTurn && !Table.Cards.Any(card => card.IsMoving)));
            if (!condition())
            {
                Play(Model.ChooseAutomaticCard(Seating.Local));
            }
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Delete(recursive: true);
    }

    Vector2 OnScreen(Vector2 world) =>
        Host.Engine.Camera?.WorldToScreen(world) ?? throw new InvalidOperationException("The table has no camera.");
}
