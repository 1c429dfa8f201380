using System.Numerics;
using Zelk.App.Root;
using Zelk.Features.Rewards;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Desktop;

/// <summary>A few seconds of cards being turned over. Like a real video it earns its reward at its end, and answers when it is closed.</summary>
public sealed class PretendVideo : Component
{
    public const int Seconds = 5;

    const float ScreenHeight = 170;
    const float CardWidth = 54;
    const float CardHeight = 78;
    const float CardPitch = 60;
    const float BarHeight = 8;
    const int LowestRank = 10;

    // The longest frame that counts in full. A computer that sleeps or freezes stops the picture with it, and its first frame
    // back spans the whole stop; a slow frame still counts as long as it took.
    const float LongestFrame = 1;

    static readonly Color Screen = Color.Hex(0x0B294E);
    static readonly Color Track = Color.Hex(0xD3DAE5);
    static readonly Color Progress = Color.Hex(0x1FAE7C);

    readonly string? locale;
    readonly Func<string> earn;
    readonly Node[] cards;
    readonly Node bar;
    readonly Label caption;
    readonly Button? fail;
    float played;
    bool resumed;
    int secondsShown;
    string outcome = VideoOutcomes.Closed;

    PretendVideo(StandInDialog dialog, string? locale, Func<string> earn, bool faults, Action<string> ended)
    {
        this.locale = locale;
        this.earn = earn;
        var screen = dialog.Body.Child("Screen", 0, 0, StandInDialog.BodyWidth, ScreenHeight);
        screen.AddSurface(dialog.Assets.Rounded(), Screen);
        cards = [.. Enumerable.Range(0, Seconds).Select(index => AddCard(screen, dialog.Assets, index))];
        var track = dialog.Body.Child("Track", 0, ScreenHeight + 12, StandInDialog.BodyWidth, BarHeight).AddFill(Track).Node;
        bar = track.Child("Progress", 0, 0, 0, BarHeight).AddFill(Progress).Node;
        caption = dialog.Body.Child("Countdown", 0, ScreenHeight + 28, StandInDialog.BodyWidth, 28)
            .AddLabel(new LabelStyle(dialog.Assets.Font, Size: 16, StandInDialog.Ink));
        if (faults)
        {
            fail = dialog.AddButton("FailVideo", PretendVideoTexts.Fail.In(locale), primary: false, () => ended(VideoOutcomes.Error));
        }

        dialog.AddButton("CloseVideo", PretendVideoTexts.Close.In(locale), primary: true, () => ended(outcome));
    }

    /// <param name="earn">Runs when the video has played to its end, and gives the outcome to report.</param>
    /// <param name="faults">Whether it offers a way to make it fail, as a real one may.</param>
    /// <param name="ended">Gets the outcome when the player leaves the video.</param>
    public static PretendVideo Open(Func<string> earn, bool faults, Action<string> ended)
    {
        var locale = Engine.Current.Find<NativeAppRoot>()?.Locale;
        var (title, notice) = (PretendVideoTexts.Title.In(locale), PretendVideoTexts.Notice.In(locale));
        PretendVideo? video = null;
        var dialog = StandInDialog.Open("PretendVideo", title, notice, ScreenHeight + 56, () => ended(video?.outcome ?? VideoOutcomes.Closed));
        return video = dialog.Node.Add(new PretendVideo(dialog, locale, earn, faults, ended));
    }

    // Like a phone's video, it stands still while the app is out of sight: the first frame back spans the whole absence.
    protected override void OnPauseChanged(bool paused) => resumed = !paused;

    protected override void OnUpdate()
    {
        played = Math.Min(Seconds, played + (resumed ? 0 : Math.Min(Engine.Clock.FrameDelta, LongestFrame)));
        resumed = false;
        bar.Size = bar.Size with { X = StandInDialog.BodyWidth * played / Seconds };
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i].Scale = new Vector2(Math.Clamp((played - i) * 3, 0, 1), 1);
        }

        var secondsLeft = (int)MathF.Ceiling(Seconds - played);
        if (secondsLeft == 0)
        {
            Finish();
        }
        else if (secondsLeft != secondsShown)
        {
            secondsShown = secondsLeft;
            caption.SetText(PretendVideoTexts.SecondsLeft.Format(locale, LocalNumber.Plain(locale, secondsLeft)));
        }
    }

    static Node AddCard(Node screen, NativeAppAssets assets, int index)
    {
        var fromMiddle = index - (Seconds / 2);
        var card = new Node($"Card{index}", screen)
        {
            Size = new Vector2(CardWidth, CardHeight),
            Position = new Vector2(fromMiddle * CardPitch, 6 - (4 * fromMiddle * fromMiddle)),
            Rotation = -7 * fromMiddle,
            Scale = Vector2.UnitY,
        };
        return card.AddPicture(assets.Card(suit: 1, LowestRank + index)).Node;
    }

    void Finish()
    {
        Enabled = false;
        outcome = earn();
        fail?.Interactable = false;
        caption.SetText(outcome == VideoOutcomes.Rewarded ? PretendVideoTexts.Earned.In(locale) : "");
    }
}
