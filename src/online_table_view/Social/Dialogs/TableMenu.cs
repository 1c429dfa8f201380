/*
 * Draws the table's menu as five buttons and a note, using MenuChrome for the panel, the buttons
 * and their hit areas. Each row only registers its SheetControl; sound and resynchronizing have
 * their actions here. Nothing is kept between draws, so the sound row follows the audio preference
 * by itself.
 */
using Zelk.OnlineTable;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The menu of a table that runs without the app; within the app, the menu button opens the settings instead.</summary>
sealed class TableMenu(Sheet sheet, NativeAudioPreferences audio) : ISheetPanel
{
    const float RowPitch = 64;

    static readonly HudRect FirstRow = new(48, 254, 315, 48);

    readonly MenuChrome chrome = new(sheet);

    public HudRect? Bounds => Sheet.DialogBounds;

    public void ToggleSound() => audio.Set(NativeSettingsChoice.Sound, !audio.Sound);

    public void Resynchronize()
    {
        sheet.Table.Resume();
        sheet.Close();
    }

    public void Draw(GameViewDto game)
    {
        chrome.DrawPanel();
        // The label names what a press will do, so it offers to mute while the sound is on.
        Row(0, "sound", SheetControl.Sound, audio.Sound ? SocialTexts.Mute : SocialTexts.Unmute);
        Row(1, "friends", SheetControl.Friends, SocialTexts.FriendsAndRequests);
        Row(2, "chat", SheetControl.Chat, SocialTexts.QuickMessages);
        Row(3, "resume", SheetControl.Resume, SocialTexts.Resynchronize);
        Row(4, "confirm-leave", SheetControl.ConfirmLeave, SocialTexts.LeaveTable);

        var note = sheet.Painter.Text(SocialTexts.TableOnly);
        sheet.Painter.Label("Online menu note", note, FirstRow with { Y = 586, Height = 60 }, Sheet.Text(12) with { Wraps = true });
    }

    /// <summary>
    /// Row 4 starts at 254 + 4 * 64 = 510 and ends at 558, above the note at 586. A sixth row would
    /// run into the note.
    /// </summary>
    void Row(int index, string name, SheetControl kind, Phrase text) =>
        chrome.Button(name, kind, sheet.Painter.Text(text), FirstRow.Moved(0, index * RowPitch));
}
