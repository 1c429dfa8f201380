/*
 * Puts one of three messages, or none, in the box that the layout gives the thread, and adds a
 * retry button when loading has failed. Show picks by state and takes the words in the language of
 * that moment, so a change of language needs another Show. Place only sets positions and label
 * visibility, and leaves the state alone.
 */
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Profile.SupportColors;

namespace Zelk.Features.Profile;

enum SupportListState
{
    Loading,
    Failed,
    Empty,
    Listed,
}

/// <summary>What stands in the thread's place while there is no ticket to show.</summary>
sealed class SupportNotices
{
    /// <summary>
    /// In a lower box Place hides the label: a thread 30 high gives a box 30 high without words.
    /// </summary>
    const float LeastLegibleHeight = 44;
    const float RetryWidth = 159;

    readonly SupportKit kit;
    readonly Notice[] notices;
    readonly SupportButton retryButton;

    public SupportNotices(Node page, SupportKit kit, Action retry)
    {
        this.kit = kit;
        notices =
        [
            Add("Empty", SupportListState.Empty, SupportTexts.NoTickets, size: 14),
            Add("Loading", SupportListState.Loading, SupportTexts.Loading, size: 14),
            Add("Error", SupportListState.Failed, SupportTexts.LoadFailed, size: 13),
        ];
        retryButton = kit.Button(page.Child("Retry"), Gold, Night, kit.Cued("support-retry", retry));
        // Comes last, because Show goes through both the notices and the retry button.
        Show(SupportListState.Listed);

        Notice Add(string name, SupportListState state, Phrase text, int size)
        {
            var box = page.Child(name);
            var label = box.Child("Label", new Insets(Left: 4, Bottom: 5, Right: 4, Top: 5)).AddLabel(kit.Style(size, Cream));
            return new Notice(state, text, box, label);
        }
    }

    public SupportListState State { get; private set; }

    public void Place(SupportLayout layout)
    {
        // The box is centred in the thread's room: for a thread at 88 and 563 high it is 100 high
        // and starts at 88 + 231.5 = 319.5.
        var room = layout.Thread;
        var height = Math.Min(100, room.Height);
        foreach (var notice in notices)
        {
            notice.Box.PlaceFromTopLeft(26, room.Y + ((room.Height - height) / 2), layout.Width - 52, height);
            notice.Label.Node.Active = height >= LeastLegibleHeight;
        }

        retryButton.Node.PlaceFromTopLeft((layout.Width - RetryWidth) / 2, (room.Height / 2) + 215, RetryWidth, 42);
    }

    public void Show(SupportListState state)
    {
        State = state;
        foreach (var notice in notices)
        {
            notice.Box.Active = notice.State == state;
            notice.Label.SetText(notice.Box.Active ? kit[notice.Text] : null);
        }

        retryButton.Node.Active = state == SupportListState.Failed;
        retryButton.Caption.SetText(retryButton.Node.Active ? kit[SupportTexts.Retry] : null);
    }

    sealed record Notice(SupportListState State, Phrase Text, Node Box, Label Label);
}
