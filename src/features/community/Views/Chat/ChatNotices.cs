/*
 * Shows at most one of three panels in the middle of the list, with a retry button that
 * accompanies the error. Show chooses the panel, and Fit positions all of them, hidden ones
 * included, and writes their texts. The constructor writes no text, so Fit has to run before a
 * notice can be read and again after a change of language or width.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

enum ChatNotice
{
    None,
    Empty,
    Loading,
    Error,
}

/// <summary>What stands in the middle of the list while it has no messages to show.</summary>
sealed class ChatNotices
{
    const float Margin = 34;
    const float RetryWidth = 159;

    static readonly Insets Padding = Insets.All(4);

    readonly ChatKit kit;
    readonly Node empty;
    readonly Node loading;
    readonly Node error;
    readonly Node retry;
    readonly (Label Label, Phrase Text)[] texts;

    public ChatNotices(ChatKit kit, Node sheet, Action retryWanted)
    {
        this.kit = kit;
        (empty, loading, error) = (sheet.Child("Empty"), sheet.Child("Loading"), sheet.Child("Error"));
        retry = kit.Dress(sheet.Child("Retry"), "bubble-mine").Node;
        retry.AddButton(retryWanted);
        // The empty panel's insets assume the height of 123 set in Fit: the title takes 28 to 64
        // and the hint begins there, ending at 92.
        texts =
        [
            (empty.Child("Title", Padding with { Top = 28, Bottom = 59 }).AddLabel(kit.Style(15, ChatKit.PaleGold)), ChatTexts.EmptyTitle),
            (empty.Child("Hint", Padding with { Top = 64, Bottom = 31 }).AddLabel(kit.Style(11, ChatKit.Muted)), ChatTexts.EmptyHint),
            (loading.Child("Label", Padding).AddLabel(kit.Style(14, ChatKit.Muted)), ChatTexts.Loading),
            (error.Child("Label", Padding).AddLabel(kit.Style(13, ChatKit.PaleGold)), ChatTexts.LoadError),
            (retry.Child("Label", Padding).AddLabel(kit.Style(16, ChatKit.Cream) with { Bold = true }), ChatTexts.Retry),
        ];
        Show(ChatNotice.None);
    }

    public void Show(ChatNotice notice)
    {
        // None matches none of these comparisons and so hides everything.
        empty.Active = notice == ChatNotice.Empty;
        loading.Active = notice == ChatNotice.Loading;
        error.Active = retry.Active = notice == ChatNotice.Error;
    }

    public void Fit(float listMiddle)
    {
        foreach (var (panel, height) in new[] { (empty, 123f), (loading, 120f), (error, 114f) })
        {
            panel.PlaceFromTopLeft(Margin, listMiddle - height / 2, kit.SheetWidth - 2 * Margin, height);
        }

        // With the middle at 300 the error panel spans 243 to 357 and the button 344 to 386, so it
        // overlaps the panel's lower edge by 13.
        kit.Dress(retry.PlaceFromTopLeft((kit.SheetWidth - RetryWidth) / 2, listMiddle + 44, RetryWidth, 42), "bubble-mine");
        foreach (var (label, text) in texts)
        {
            label.SetText(text.In(kit.Locale));
        }
    }
}
