/*
 * Turns the displayed state of the table into sounds. Observe handles phases and accents, while
 * cards, packets and cuts are reported by the caller through their own methods. Three sets
 * remember what has been heard, and names become clips in Sound, which loads each one once and
 * plays it through a shared speaker. Clicks on social controls take a separate path through the
 * click audio.
 */
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.OnlineTableView;

/// <summary>
/// The table's sounds. They follow what the player sees, not what the server already knows; each event is heard at most once,
/// and what the player only catches up on is not heard at all.
/// </summary>
sealed class TableSounds : IDisposable
{
    /// <summary>
    /// This and the next serve both as result cues and as clip names, and Sound looks for them in a
    /// different folder from the rest.
    /// </summary>
    public const string Victory = "victory";
    public const string Defeat = "defeat";

    const float Volume = 0.65f;
    const double LatestDealSoundMs = 500;

    readonly OnlinePresentationState presentation;
    readonly NativeUiClickAudio clicks;
    readonly TableSpeaker speaker;
    readonly OnlineTableAccentAudio accent;
    /// <summary>
    /// A clip that was not found is kept as null, so it is not looked for again.
    /// </summary>
    readonly Dictionary<string, AudioClip?> audioClips = [];
    readonly HashSet<(int Round, int Redeals, int Seat, int CardIndex)> heardPackets = [];
    readonly HashSet<(int Round, int Card, bool AsCut)> heardCards = [];
    readonly HashSet<(int Round, OnlineVisualPhase Phase, double Start, string? Trick)> heardPhases = [];

    public TableSounds(Node owner, OnlinePresentationState presentation, TablePreferences preferences)
    {
        this.presentation = presentation;
        clicks = preferences.Clicks;
        speaker = new TableSpeaker(new Node("Online table audio", owner), preferences.Audio, Volume);
        // Accents go through the same Sound method, and so share the clips and the speaker.
        accent = new OnlineTableAccentAudio(Sound);
    }

    /// <summary>
    /// The keys hold the round but not the game, so without this the first round of a new game
    /// could be taken for one already heard. The accents notice a new game by themselves.
    /// </summary>
    public void ForgetGame()
    {
        heardPackets.Clear();
        heardCards.Clear();
        heardPhases.Clear();
    }

    public void Observe(double now, string? resultCue)
    {
        PhaseSound(resultCue);
        accent.Observe(presentation, now);
    }

    /// <summary>The first card of a packet is in the air.</summary>
    public void PacketDealt(GameViewDto game, OnlineDealFlight flight, double now)
    {
        // The packet is marked only if it may sound and is at most 500 ms old. The redeal count in
        // the key lets the same packet sound again after a redeal.
        if (presentation.IntroAudioEligible
            && now - flight.StartAtMs <= LatestDealSoundMs
            && heardPackets.Add((game.Round, game.RedealsUsed, flight.ServerSeat, flight.CardIndex)))
        {
            Sound("deal");
        }
    }

    public void CardPlayed(GameViewDto game, int card)
    {
        // AsCut keeps this apart from the cut of the same card, so neither silences the other.
        if (presentation.AudioEligible && heardCards.Add((game.Round, card, AsCut: false)))
        {
            Sound("card-play");
        }
    }

    /// <summary>True only the first time that it is asked about a card.</summary>
    public bool IsNewCut(GameViewDto game, int card) => heardCards.Add((game.Round, card, AsCut: true));

    /// <summary>
    /// Keeps no record of its own: every call sounds while audio is eligible, so the caller has to
    /// make sure that a cut is reported once.
    /// </summary>
    public void CutLanded()
    {
        if (presentation.AudioEligible)
        {
            Sound("trump-cut");
        }
    }

    /// <summary>
    /// Player and Moderation are the kinds that fall through to Select.
    /// </summary>
    public void SocialControlSound(SheetControl control) => clicks.Play(control switch
    {
        SheetControl.Close or SheetControl.Resume => NativeUiClickCue.PopupClose,
        SheetControl.Leave => NativeUiClickCue.Back,
        SheetControl.Sound or SheetControl.Category or SheetControl.ChatTab or SheetControl.ChatCategory => NativeUiClickCue.Toggle,
        SheetControl.Gift or SheetControl.Friend or SheetControl.Accept or SheetControl.Phrase or SheetControl.Emoji =>
            NativeUiClickCue.Important,
        SheetControl.Recipient or SheetControl.Friends or SheetControl.Chat or SheetControl.OpenChat or SheetControl.ConfirmLeave =>
            NativeUiClickCue.PopupOpen,
        _ => NativeUiClickCue.Select,
    });

    public void Dispose() => speaker.Dispose();

    void PhaseSound(string? resultCue)
    {
        var phase = presentation.Phase;
        // The three phases before play follow the intro's own permission, the others the general
        // one.
        var eligible = phase is DrawingHakem or HakemChosen or TrumpFold ? presentation.IntroAudioEligible : presentation.AudioEligible;
        if (!eligible || presentation.DisplayGame is not { } game)
        {
            return;
        }

        // A hold starts over when its last card lands, so it is known by its trick instead of by its start.
        var trick = phase == HoldingTrick ? presentation.ActiveTrick?.EventAt : null;
        // If a hold's start moves from 1000 to 1400, its key keeps 0 and the same trick, so it
        // stays silent the second time. Phases without a sound are recorded too, so the result cue
        // must be known when Complete is first seen.
        if (heardPhases.Add((game.Round, phase, trick is null ? presentation.PhaseStartedAtMs : 0, trick)) && SoundOf(phase, resultCue) is { } name)
        {
            Sound(name);
        }
    }

    static string? SoundOf(OnlineVisualPhase phase, string? resultCue) => phase switch
    {
        DrawingHakem => "hakem-draw",
        HakemChosen => "hakem-chosen",
        TrumpFold => "trump-selected",
        HoldingTrick => "trick-complete",
        CollectingTrick => "card-sweep",
        Complete => resultCue,
        _ => null,
    };

    void Sound(string name)
    {
        if (!audioClips.TryGetValue(name, out var clip))
        {
            var folder = name is Victory or Defeat ? OnlineArtworkManifest.ResourceFolder : "Table/audio/";
            audioClips[name] = clip = NativeResources.Load<AudioClip>(folder + name);
        }

        if (clip is not null)
        {
            speaker.Play(clip);
        }
    }
}
