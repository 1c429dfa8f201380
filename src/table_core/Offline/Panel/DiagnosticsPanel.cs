/*
 * Builds a hidden menu of plates and labels under the table root and keeps its two text lines
 * current. The constructor lays everything out once, and the buttons it collects are hit-tested by
 * the touch code through Buttons. Tick drives a timed refresh, while Message and SwitchFrameTarget
 * refresh at once; all of them end in UpdateHud, which writes only while the root node is active.
 * Deadlines are measured on hand.Now, so Reset must clear them when a hand starts over.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.TableCore;

/// <summary>The offline table's menu: four buttons, a line about the hand and a line about the frames.</summary>
sealed class DiagnosticsPanel
{
    /// <summary>
    /// Higher orders draw on top: the background lies under the gold rims, the rims under the
    /// button faces, and the labels above them all.
    /// </summary>
    const int BackgroundOrder = 900;
    const int RimOrder = 910;
    const int FaceOrder = 911;
    const int LabelOrder = 1000;
    const double MessageMs = 2300;
    const double RefreshMs = 500;
    const float PixelsPerUnit = ReferenceManifestGeometry.PixelsPerUnit;

    static readonly Vector2 ButtonSize = new(1.4f, 0.5f);
    static readonly Vector2 RimMargin = new(0.02f);
    static readonly Vector2 TitleMargin = new(0.09f, 0.04f);

    readonly OfflineHand hand;
    readonly TableRecorder recorder;
    readonly TableVisuals visuals;
    readonly Node root;
    readonly Node canvas;
    readonly Font? font;
    readonly List<UiButton> buttons = [];
    readonly Label autoPlayTitle;
    readonly Label frameTargetTitle;
    readonly Label statusText;
    readonly Label frameText;
    (string Text, double Until)? temporaryMessage;
    /// <summary>
    /// The hand time from which Tick refreshes again; zero makes the next Tick refresh at once.
    /// </summary>
    double nextHudAt;

    public DiagnosticsPanel(Node tableRoot, TableVisuals visuals, OfflineHand hand, TableRecorder recorder, Action replay)
    {
        this.visuals = visuals;
        this.hand = hand;
        this.recorder = recorder;
        font = NativeResources.Load<Font>("Table/Vazirmatn-Variable") ?? tableRoot.Engine.Resources.Fonts.Builtin;
        root = new Node("Diagnostics panel", tableRoot, active: false);
        // The canvas is scaled down by PixelsPerUnit and Label multiplies by it, so the two cancel
        // and labels share the plates' table units.
        canvas = new Node("Table labels", root) { Scale = new Vector2(1 / PixelsPerUnit) };
        canvas.Add(new WorldCanvas { Order = LabelOrder });

        Plate("Offline diagnostics menu", Vector2.Zero, new Vector2(3.24f, 3.25f), BackgroundOrder, TableVisuals.Hex(0x081B34));
        Button(OfflineTexts.Replay, new Vector2(-0.78f, 0.85f), replay);
        autoPlayTitle = Button(OfflineTexts.AutoOff, new Vector2(0.78f, 0.85f), SwitchAutoPlay);
        frameTargetTitle = Button(OfflineTexts.FrameRate(recorder.FrameTarget), new Vector2(-0.78f, 0.2f), SwitchFrameTarget);
        Button(OfflineTexts.SaveCsv, new Vector2(0.78f, 0.2f), SaveCsv);
        statusText = Label(OfflineTexts.Welcome, new Vector2(0, -0.55f), new Vector2(2.96f, 0.7f), fontSize: 12);
        frameText = Label(OfflineTexts.NoFramesYet, new Vector2(0, -1.14f), new Vector2(2.96f, 0.5f), fontSize: 11);
    }

    public bool IsOpen => root.Active;

    public IReadOnlyList<UiButton> Buttons => buttons;

    public void SetDebugVisible(bool visible) => root.Active = visible;

    public void Reset()
    {
        // If the hand's clock restarts from a lower value, old deadlines would lie far ahead,
        // keeping a stale message up and holding back the refresh.
        temporaryMessage = null;
        nextHudAt = 0;
        SetDebugVisible(false);
    }

    public void SwitchAutoPlay()
    {
        hand.AutoPlay = !hand.AutoPlay;
        autoPlayTitle.Text = hand.AutoPlay ? OfflineTexts.AutoOn : OfflineTexts.AutoOff;
        Message(hand.AutoPlay ? OfflineTexts.AllSeatsAutomatic : OfflineTexts.DragToPlay);
        SetDebugVisible(false);
    }

    public void SwitchFrameTarget()
    {
        recorder.SwitchFrameTarget();
        // The title is read back from the recorder after the switch, so it shows the target the
        // recorder settled on.
        frameTargetTitle.Text = OfflineTexts.FrameRate(recorder.FrameTarget);
        UpdateHud();
    }

    /// <summary>Takes the place of the status line for a moment. It does not open the panel.</summary>
    public void Message(string text)
    {
        // A message set at 1000 ms expires at 3300 ms, but its text stays until the next refresh
        // replaces it.
        temporaryMessage = (text, hand.Now + MessageMs);
        UpdateHud();
    }

    public void Tick()
    {
        if (hand.Now >= nextHudAt)
        {
            // The deadline moves on even while the panel is closed, so a panel that has just
            // opened can show its old text for up to 500 ms.
            nextHudAt = hand.Now + RefreshMs;
            UpdateHud();
        }
    }

    /// <summary>A closed panel builds no text, so that it does not disturb the allocation figures it reports.</summary>
    public void UpdateHud()
    {
        if (IsOpen)
        {
            statusText.Text = temporaryMessage is { } message && hand.Now < message.Until
                ? message.Text
                : OfflineTexts.Status(hand.Model, hand.Now);
            frameText.Text = OfflineTexts.FrameLine(recorder.Telemetry, recorder.FrameTarget);
        }
    }

    void SaveCsv() => Message(recorder.ExportTelemetry() ? OfflineTexts.Saved : OfflineTexts.NotSaved);

    SpriteDrawer Plate(string name, Vector2 position, Vector2 size, int order, Color color) =>
        visuals.Sprite(name, root, visuals.Panel, position, size, order, color);

    Label Button(string title, Vector2 position, Action action)
    {
        // The rim is 0.02 larger than the face in each direction and lies beneath it, which leaves
        // a gold border 0.01 wide on each side.
        Plate($"{title} rim", position, ButtonSize + RimMargin, RimOrder, TableVisuals.Gold);
        var background = Plate(title, position, ButtonSize, FaceOrder, TableVisuals.Hex(0x163655));
        // Bounds are centred on the position: a button at (0.78, 0.85) covers x 0.08 to 1.48 and y
        // 0.6 to 1.1. Only the face is handed over, so holding darkens it and not the rim.
        buttons.Add(new UiButton(Rect.Between(position - ButtonSize / 2, position + ButtonSize / 2), action, background));
        return Label(title, position, ButtonSize - TitleMargin, fontSize: 15, bold: true);
    }

    Label Label(string content, Vector2 position, Vector2 size, int fontSize, bool bold = false) =>
        new Node(content, canvas) { Position = position * PixelsPerUnit, Size = size * PixelsPerUnit }.Add(new Label
        {
            Text = content,
            Font = font,
            FontSize = fontSize,
            Bold = bold,
            Color = TableVisuals.Cream,
            Alignment = Alignment.MiddleCenter,
            Truncates = false,
            TakesTouches = false,
        });
}
