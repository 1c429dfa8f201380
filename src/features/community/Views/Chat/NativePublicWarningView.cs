/*
 * Shows one moderation warning over everything else and asks for its acknowledgement to be saved.
 * Build makes the parts and leaves them hidden; ShowWarning fills and opens them. A press on the
 * button raises AcknowledgeRequested and locks the button, and the owner then calls Clear to close
 * the warning or Failed to allow another try. While it is open, OnLateUpdate keeps it in front and
 * fitted to the screen.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>A moderation warning. It covers the whole app, menu and table alike, until the server has stored that it was read.</summary>
public sealed class NativePublicWarningView : Component
{
    const int MaxIdLength = 128;
    const float Side = 350;
    const float Margin = 24;
    const float SmallestScale = 0.2f;

    static readonly Color Veil = Color.Black.WithAlpha(0.82f);
    static readonly Color TextColor = Color.Hex(0xFFECB6);
    static readonly Color CaptionColor = Color.Hex(0x2E1F0A);

    /// <summary>
    /// Null until Build. The parts are made together, so this one check covers them all.
    /// </summary>
    Parts? parts;
    string locale = Locales.Persian;
    /// <summary>
    /// True from a press until Failed, Clear or a warning with another id; it blocks a second
    /// request for the same save.
    /// </summary>
    bool pending;

    /// <summary>Carries the id of the warning.</summary>
    public event Action<string>? AcknowledgeRequested;

    public string? WarningId { get; private set; }

    public bool IsOpen => parts is { Shell.Active: true };

    public void Build(Node parent, NativeAppAssets assets)
    {
        var shell = parent.Child("PublicWarning");
        shell.AddFill(Veil).TakesTouches = true;
        var panel = new Node("Panel", shell) { Size = new Vector2(Side) };
        panel.AddPicture(assets.LoadSource("App/Source/Chat/warning-panel"));
        AddText("Brand", y: 13, height: 30, size: 16).SetText(ChatTexts.Brand);
        var title = AddText("Title", y: 47, height: 49, size: 20);
        var body = AddText("Body", y: 104, height: 125, size: 15);
        var status = AddText("Status", y: 232, height: 32, size: 11);

        var face = panel.Child("Acknowledge", 26, 276, 298, 50).AddPicture(assets.LoadSource("App/Source/Chat/warning-button")).Node;
        var caption = face.Child("Label", 4, 0, 290, 50).AddLabel(new LabelStyle(assets.Font, Size: 17, CaptionColor));
        parts = new Parts(shell, panel, title, body, status, face.AddButton(Acknowledge), caption);
        Clear();

        Label AddText(string name, float y, float height, int size) =>
            panel.Child(name, 18, y, 314, height).AddLabel(new LabelStyle(assets.Font, size, TextColor) { Bold = false });
    }

    /// <summary>The warning that is already shown keeps its save in progress and its failure line.</summary>
    public void ShowWarning(string id, string language)
    {
        // Without Build, or with an id that is empty or longer than 128 characters, the call is
        // ignored and whatever is shown stays.
        if (parts is null || id.Length is 0 or > MaxIdLength)
        {
            return;
        }

        // Any language other than Persian and Russian is shown in English.
        locale = language is Locales.Persian or Locales.Russian ? language : Locales.English;
        if (id != WarningId)
        {
            (WarningId, pending) = (id, false);
            parts.Status.SetText("");
        }

        // The panel stops the pointer; the keyboard has to be taken away from a field beneath it.
        NativeKeyboardDismiss.Dismiss();
        parts.Shell.Active = true;
        parts.Title.SetText(ChatTexts.WarningTitle.In(locale));
        parts.Body.SetText(ChatTexts.WarningBody.In(locale));
        PaintButton();
        Cover(parts);
    }

    public void Failed()
    {
        // A failure that arrives after Clear changes nothing.
        if (IsOpen)
        {
            pending = false;
            parts?.Status.SetText(ChatTexts.NotSaved.In(locale));
            PaintButton();
        }
    }

    /// <summary>
    /// Forgetting the id makes the same warning start afresh if it is shown again, with no save
    /// pending and no failure line.
    /// </summary>
    public void Clear()
    {
        (WarningId, pending) = (null, false);
        parts?.Shell.Active = false;
    }

    // Sheets bring themselves to the front whenever they are bound.
    protected override void OnLateUpdate()
    {
        if (parts is { Shell.Active: true })
        {
            Cover(parts);
        }
    }

    /// <summary>
    /// Shrinks the square panel to the shorter side less the margin, and never enlarges it. A room
    /// of 320 by 568 gives (320 - 24) / 350, about 0.85; from 374 up the scale is 1, and from 94
    /// down it stays at 0.2.
    /// </summary>
    static void Cover(Parts parts)
    {
        var room = parts.Shell.Rect.Size;
        parts.Shell.BringToFront();
        parts.Panel.Scale = new Vector2(Math.Clamp((Math.Min(room.X, room.Y) - Margin) / Side, SmallestScale, 1));
    }

    void Acknowledge()
    {
        if (!pending && WarningId is { } id)
        {
            // Set before the event, so a handler that calls Failed or Clear at once has the last
            // word.
            pending = true;
            PaintButton();
            AcknowledgeRequested?.Invoke(id);
        }
    }

    void PaintButton()
    {
        // Without a subscriber the button stays disabled. This is read only when the button is
        // painted, so the handler belongs in place before ShowWarning.
        parts?.Button.Interactable = !pending && AcknowledgeRequested is not null;
        parts?.Caption.SetText((pending ? ChatTexts.Saving : ChatTexts.Understood).In(locale));
    }

    sealed record Parts(Node Shell, Node Panel, Label Title, Label Body, Label Status, Button Button, Label Caption);
}
