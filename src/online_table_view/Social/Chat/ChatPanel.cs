/*
 * Draws the chat sheet with its message and emoji tabs, and registers the hit areas that go with
 * what it draws. The sheet owns opening, closing, vertical scrolling and hits; this class keeps
 * the chosen tab, the category, the sideways category scroll and the history of sent phrases. Draw
 * rebuilds picture and hits from that state, and the methods that answer a hit change the state or
 * send through the sheet's social view. PhraseAccepted feeds the history, which in turn changes
 * the recent phrases shown.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.OnlineTableView;

/// <summary>The panel of prepared phrases and emoji, and the two buttons on the table that open it.</summary>
sealed class ChatPanel : ISheetPanel
{
    const string Messages = "messages";
    const string Emoji = "emoji";
    const int Columns = 2;
    const float RowPitch = 64;
    const float GridMargins = 18;
    const float MostCategoryScroll = 90;

    /// <summary>
    /// The orders leave the quick buttons beneath the backdrop, and the backdrop beneath the panel
    /// and its cells, so an open sheet covers the buttons that opened it.
    /// </summary>
    const int QuickOrder = 125;
    const int BackdropOrder = 1600;
    const int PanelOrder = 1700;
    const int CellOrder = 1710;

    /// <summary>
    /// The position in this array also picks the quick button, the tab anchor and the painted tab,
    /// so its order has to match the artwork's.
    /// </summary>
    static readonly string[] Tabs = [Messages, Emoji];
    /// <summary>
    /// The order must match the category anchors, and each name is also part of the artwork name
    /// that is drawn for it.
    /// </summary>
    static readonly string[] Categories = [OnlineChatHistory.Recent, "general", "banter", "friendly", "zelk"];
    static readonly HudRect CategoryStrip = new(33, 315, 345, 38);

    readonly Sheet sheet;
    readonly Preferences? preferences;
    readonly OnlineChatHistory history;
    /// <summary>
    /// Everything the phrase list depends on is in the key. The revision stands for the history,
    /// whose contents change without any other part of the key changing.
    /// </summary>
    readonly Remembered<(JsonNode? Presets, string Category, string Locale, int HistoryRevision), string[]> phrases;
    readonly NameSeries tabKeys = new("Online chat tab ");
    readonly NameSeries tabs = new("chat-tab-");
    readonly NameSeries activeTabs = new("chat-tab-", "-active");
    readonly NameSeries categoryKeys = new("Online chat category ");
    readonly NameSeries categories = new("chat-category-");
    readonly NameSeries activeCategories = new("chat-category-", "-active");
    readonly NameSeries emojiKeys = new("Online chat emoji ");
    readonly NameSeries emoji = new("chat-emoji-");
    readonly NameSeries presetKeys = new("Online chat preset ");
    readonly NameSeries phraseKeys = new("Online chat phrase ");
    string chatTab = Messages;
    string chatCategory = OnlineChatHistory.Recent;
    float categoryScroll;
    int historyRevision;

    public ChatPanel(Sheet sheet)
    {
        this.sheet = sheet;
        // Without a preferences service the history starts empty and lasts only as long as this
        // panel, as nothing is saved.
        preferences = sheet.Table.Engine.Services.Find<Preferences>();
        history = new OnlineChatHistory(preferences?.GetText(OnlineChatHistory.StorageKey, ""));
        phrases = new(list =>
        [
            .. history.Visible(list.Presets, list.Category)
                .Select(preset => OnlineChatHistory.Text(preset, list.Locale))
                .Where(text => text.Length > 0),
        ]);
    }

    public HudRect? Bounds => Anchors.Panel;

    public HudRect? Grid => Anchors.Grid;

    HudPainter Painter => sheet.Painter;

    OnlineChatArtwork Anchors => Painter.Artwork.Anchors.Chat;

    /// <summary>
    /// Only the height is tested, so a point left or right of the strip at the same level counts as
    /// inside.
    /// </summary>
    public static bool IsInCategoryStrip(Vector2 pixel) => pixel.Y >= CategoryStrip.Y && pixel.Y <= CategoryStrip.Bottom;

    public void OpenTab(string tab)
    {
        chatTab = tab;
        sheet.Open(this);
    }

    /// <summary>
    /// The scroll offset belonged to the previous category's list, so the new one starts from its
    /// top.
    /// </summary>
    public void ShowCategory(string category)
    {
        chatCategory = category;
        sheet.ScrollToTop();
    }

    /// <summary>
    /// The offset shifts the categories to the right and stays within 0 and 90: at 80, a delta of
    /// 25 ends at 90.
    /// </summary>
    public void ScrollCategories(float delta) => categoryScroll = Math.Clamp(categoryScroll + delta, 0, MostCategoryScroll);

    /// <summary>
    /// The sheet closes at once, whatever becomes of the message. The history is not touched here;
    /// that is left to PhraseAccepted.
    /// </summary>
    public void SendPhrase(string text)
    {
        sheet.Social.SendChat(text);
        sheet.Close();
    }

    public void SendEmoji(string text)
    {
        sheet.Social.SendEmoji(text);
        sheet.Close();
    }

    /// <summary>
    /// Raising the revision makes the next draw rebuild the remembered phrases; without it the
    /// recent list would stay as it was. The history is written out straight away.
    /// </summary>
    public void PhraseAccepted(string presetId)
    {
        history.Record(presetId);
        historyRevision++;
        preferences?.SetText(OnlineChatHistory.StorageKey, history.Serialize());
        preferences?.Save();
    }

    public void DrawQuickButtons()
    {
        Painter.Draw("Online quick messages", "chat-quick-messages", QuickOrder);
        Painter.Draw("Online quick emoji", "chat-quick-emoji", QuickOrder);
    }

    public void AddQuickHits()
    {
        for (var i = 0; i < Tabs.Length; i++)
        {
            sheet.AddHit(Anchors.Quick[i], SheetControl.OpenChat, Tabs[i]);
        }
    }

    public void Draw(GameViewDto game)
    {
        Painter.Draw("Online chat backdrop", "chat-backdrop", BackdropOrder);
        Painter.Draw("Online chat panel", "chat-panel", PanelOrder);
        Painter.Draw("Online chat header", "chat-header", PanelOrder + 1);
        Painter.Draw("Online chat close", "chat-close", PanelOrder + 2);
        sheet.AddHit(Anchors.Close, SheetControl.Close);
        for (var i = 0; i < Tabs.Length; i++)
        {
            Painter.Draw(tabKeys[i], (Tabs[i] == chatTab ? activeTabs : tabs)[i], PanelOrder + 3, Anchors.Tabs[i]);
            sheet.AddHit(Anchors.Tabs[i], SheetControl.ChatTab, Tabs[i]);
        }

        if (chatTab == Emoji)
        {
            DrawEmoji();
        }
        else
        {
            DrawCategories();
            DrawPhrases();
        }
    }

    void DrawEmoji()
    {
        var texts = Painter.Artwork.Manifest.ChatEmoji;
        for (var i = 0; i < texts.Count; i++)
        {
            Painter.Draw(emojiKeys[i], emoji[i], CellOrder, Anchors.EmojiCells[i]);
            // While the social view is busy the cell stays drawn and keeps its hit area, but
            // disabled.
            sheet.AddHit(Anchors.EmojiCells[i], SheetControl.Emoji, texts[i], enabled: !sheet.Social.Busy);
        }
    }

    void DrawCategories()
    {
        for (var i = 0; i < Categories.Length; i++)
        {
            var (name, place) = (Categories[i], HudRect.Of(Anchors.Categories[i]).Moved(categoryScroll, 0));
            // A category that sticks out of the strip even partly is neither drawn nor given a
            // hit, so nothing invisible can be pressed.
            if (place.X >= CategoryStrip.X && place.Right <= CategoryStrip.Right)
            {
                Painter.Draw(categoryKeys[name], (name == chatCategory ? activeCategories : categories)[name], PanelOrder + 4, place);
                sheet.AddHit(place, SheetControl.ChatCategory, name);
            }
        }
    }

    void DrawPhrases()
    {
        var texts = phrases.For((sheet.Table.BootstrapData?["gameChatPresets"], chatCategory, Painter.Locale, historyRevision));
        HudRect grid = Anchors.Grid;
        // The row count is rounded up: 7 phrases make (7 + 1) / 2 = 4 rows, or 4 * 64 + 18 = 274
        // pixels, less the grid's height. The result is negative when all rows fit.
        sheet.LimitScroll((texts.Length + Columns - 1) / Columns * RowPitch + GridMargins - grid.Height);
        for (var i = 0; i < texts.Length; i++)
        {
            // The first two anchors serve as the top row and the rest is computed: phrase 5 goes
            // to column 1, row 2, which is 128 pixels down, less the scroll.
            var cell = HudRect.Of(Anchors.Cells[i % Columns]).Moved(0, i / Columns * RowPitch - sheet.Scroll);
            // Only cells wholly inside the grid are drawn and can be pressed, so a row vanishes as
            // soon as scrolling carries it over an edge.
            if (cell.Y >= grid.Y && cell.Bottom <= grid.Bottom)
            {
                Painter.Draw(presetKeys[i], "chat-preset-chrome", CellOrder, cell);
                Painter.Label(phraseKeys[i], texts[i], cell.Inset(10, 5), Sheet.Text(13));
                sheet.AddHit(cell, SheetControl.Phrase, texts[i], enabled: !sheet.Social.Busy);
            }
        }

        if (texts.Length == 0)
        {
            // An empty history alone does not lead here, because Visible then offers the first ten
            // active presets in place of recent ones.
            var why = chatCategory == OnlineChatHistory.Recent ? SocialTexts.NoRecentPhrases : SocialTexts.NoPhrases;
            Painter.Label("Online chat empty", Painter.Text(why), new HudRect(36, grid.Y + 25, 339, 70), Sheet.Text(14));
        }
    }
}
