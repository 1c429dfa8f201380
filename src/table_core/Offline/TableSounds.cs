/*
 * Plays clips in answer to the hand's phase and clock. BeginPhase must run at each phase change:
 * it plays the opening sound and clears the marks that let PhaseAudio, polled during the phase,
 * play each moment once. The intro has its own player and timeline, driven by PlayIntroCue, so it
 * can be stopped and given its own volume apart from the other cues.
 */
using Zelk.Platform;
using Zelk.TableCore.Rules;
using Zelk.UiToolkit;

namespace Zelk.TableCore;

/// <summary>
/// The numeric values index the loaded clips, so a new member needs its path at the same position
/// in SoundPaths.
/// </summary>
enum TableSound
{
    Deal,
    TrumpSelected,
    CardPlay,
    TrumpCut,
    TrickComplete,
    CardSweep,
    TrickWin,
    TrickLose,
    HandWin,
    HakemDraw,
    HakemChosen,
}

/// <summary>The offline table's sounds and the moments of a hand at which they play. A missing clip is silent.</summary>
sealed class TableSounds(Node node, OfflineHand hand)
{
    const float CueVolume = 0.65f;
    const int NoPacket = -1;

    /// <summary>In the order of <see cref="TableSound"/>.</summary>
    static readonly string[] SoundPaths =
    [
        "deal", "trump-selected", "card-play", "trump-cut", "trick-complete", "card-sweep", "trick-win", "trick-lose", "hand-win",
        "hakem-draw", "hakem-chosen",
    ];

    readonly AudioClip?[] clips = [.. SoundPaths.Select(name => NativeResources.Load<AudioClip>($"Table/audio/{name}"))];
    readonly SoundPlayer cuePlayer = node.Add(new SoundPlayer { Volume = CueVolume });
    readonly SoundPlayer introPlayer = node.Add<SoundPlayer>();
    readonly IntroAudioTimeline introAudioTimeline = new();
    readonly TableModel model = hand.Model;
    /// <summary>
    /// The last deal slot that sounded. It starts at −1, which differs from slot 0, so the first
    /// packet is heard.
    /// </summary>
    int dealtSoundSlot = NoPacket;
    bool dwellSoundPlayed;

    public void PlaySound(TableSound sound)
    {
        if (clips[(int)sound] is { } clip)
        {
            cuePlayer.PlayOnce(clip);
        }
    }

    public void Reset()
    {
        // Only the intro is stopped; the marks for packets and tricks are cleared by BeginPhase.
        introPlayer.Stop();
        introAudioTimeline.Reset();
    }

    public void SetPaused(bool paused)
    {
        foreach (var player in new[] { cuePlayer, introPlayer })
        {
            if (paused)
            {
                player.Pause();
            }
            else
            {
                player.Resume();
            }
        }
    }

    public void PlayIntroCue()
    {
        var cue = introAudioTimeline.Tick(model.Phase, model.PhaseStartedAt, hand.Now);
        // Between cues the player is left alone, so a clip that has started is not cut off by
        // later calls.
        if (cue != IntroAudioCue.None)
        {
            introPlayer.Clip = clips[(int)(cue == IntroAudioCue.Draw ? TableSound.HakemDraw : TableSound.HakemChosen)];
            introPlayer.Volume = IntroAudioTimeline.Gain(cue);
            introPlayer.Play();
        }
    }

    public void BeginPhase()
    {
        dealtSoundSlot = NoPacket;
        dwellSoundPlayed = false;
        switch (model.Phase)
        {
            case TablePhase.TrumpFold:
                PlaySound(TableSound.TrumpSelected);
                break;
            case TablePhase.CollectingTrick:
                PlaySound(TableSound.CardSweep);
                break;
            case TablePhase.Complete:
                PlaySound(TableSound.HandWin);
                break;
        }
    }

    /// <summary>The sounds that fall inside a phase. True in the frame in which a full trick is announced.</summary>
    public bool PhaseAudio()
    {
        if (model.Phase is TablePhase.FirstFive or TablePhase.RemainingDeal)
        {
            // The first deal has one packet for each seat, and the remaining deal goes round
            // twice.
            SoundPacket(packets: model.Phase == TablePhase.FirstFive ? Seating.Count : 2 * Seating.Count);
        }

        // PhaseStartedAt can lie ahead of the clock while the fourth card is still arriving, so
        // the announcement waits for it.
        if (model.Phase != TablePhase.HoldingTrick || hand.Now < model.PhaseStartedAt || dwellSoundPlayed)
        {
            return false;
        }

        // Without this mark the sounds would repeat, and true would be returned, on each later
        // call in the phase.
        dwellSoundPlayed = true;
        PlaySound(TableSound.TrickComplete);
        // The result is judged by team, so a trick taken by the local player's partner also sounds
        // as a win.
        PlaySound(Seating.TeamOf(model.LastWinner) == Seating.TeamOf(Seating.Local) ? TableSound.TrickWin : TableSound.TrickLose);
        return true;
    }

    void SoundPacket(int packets)
    {
        // Whole packet times since the phase began: 2.5 packets in gives slot 2. A slow frame that
        // jumps from slot 1 to slot 3 plays one sound, not two, and slots past the last packet are
        // silent.
        var slot = (int)((hand.Now - model.PhaseStartedAt) / Timing.PacketMs);
        if (slot != dealtSoundSlot && slot < packets)
        {
            dealtSoundSlot = slot;
            PlaySound(TableSound.Deal);
        }
    }
}
