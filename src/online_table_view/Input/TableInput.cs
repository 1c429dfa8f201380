using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>Follows one finger or the mouse, and gives each press to the social sheet, a control of the HUD or the hand.</summary>
sealed class TableInput : IDisposable
{
    const float PixelsPerWheelNotch = 36;

    // A smaller step is noise rather than a turn of the wheel.
    const float SmallestWheelStep = 0.01f;

    readonly TableParts table;
    readonly Input input;
    readonly PointerTracker pointer;
    readonly TableControls controls;
    readonly SheetGesture sheetGesture;

    public TableInput(TableParts table)
    {
        this.table = table;
        input = table.Controller.Engine.Input;
        pointer = new PointerTracker(input, Begin);
        controls = new TableControls(table);
        sheetGesture = new SheetGesture(table);
        table.Preferences.Cards.Changed += CardModeChanged;
    }

    public bool PointerDown => pointer.IsDown;

    public void ReadPointer()
    {
        pointer.ProcessPointer();
        if (Math.Abs(input.Wheel.Y) > SmallestWheelStep)
        {
            table.Social.Scroll(-PixelsPerWheelNotch * input.Wheel.Y);
        }
    }

    public void ReadBackKey()
    {
        if (input.WasPressed(Key.Back))
        {
            CancelPointer();
            controls.HandleBack();
        }
    }

    /// <summary>Ends a gesture that has lost its right to go on.</summary>
    public void Reconcile() => pointer.ReconcilePointer();

    public void CancelPointer() => pointer.CancelPointer();

    public void Dispose() => table.Preferences.Cards.Changed -= CardModeChanged;

    IGesture? Begin(Vector2 screen)
    {
        if (table.Cover.Claims(screen))
        {
            return null;
        }

        var pixel = table.Camera.Pixel(screen);
        if (table.Hud.ResultVisible && !table.Social.LeaveConfirmationOpen)
        {
            controls.PressResult(pixel);
            return null;
        }

        if (table.Social.PointerDown(pixel))
        {
            return sheetGesture;
        }

        return controls.Press(pixel) ? null : HandGesture.Begin(table, screen, byMouse: input.Touches.Count == 0);
    }

    void CardModeChanged()
    {
        CancelPointer();
        table.Cards.Motion.Lower();
    }

    /// <summary>A press that began on the social sheet stays with it, wherever it moves.</summary>
    sealed class SheetGesture(TableParts table) : IGesture
    {
        public bool IsAllowed => !table.Cover.AppModal;

        public void MovePointer(Vector2 screen) => table.Social.PointerMove(table.Camera.Pixel(screen));

        public void EndPointer(Vector2 screen, bool cancelled) => table.Social.PointerUp(table.Camera.Pixel(screen), cancelled || table.VoidsRelease);
    }
}
