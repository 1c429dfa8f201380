using System.Numerics;

namespace Zelk.OnlineTableView;

/// <summary>A press on the social sheet: it is a tap on the control under it, unless it moves and so scrolls.</summary>
sealed class SheetPointer(Sheet sheet, ChatPanel chat)
{
    const float TapSlop = 8;

    Hit? pressed;
    Vector2 pressedAt;
    Vector2 lastPointer;
    bool swipe;
    bool gridPress;
    bool categoryPress;

    /// <summary>Says whether the sheet takes the press. While a panel is open it takes them all.</summary>
    public bool Down(Vector2 pixel)
    {
        pressedAt = lastPointer = pixel;
        swipe = false;
        gridPress = sheet.Panel?.Grid?.Contains(pixel) == true;
        categoryPress = sheet.Panel == chat && ChatPanel.IsInCategoryStrip(pixel);
        pressed = sheet.HitAt(pixel);
        if (pressed is null && sheet.Panel?.Bounds?.Contains(pixel) == false)
        {
            // The screen may be larger than the artwork, and a tap beside it closes the panel too.
            pressed = new Hit(HudRect.Around(pixel, new Vector2(2 * TapSlop)), SheetControl.Close, Value: "", Enabled: true);
        }

        return pressed is not null || sheet.Panel is not null;
    }

    public void Move(Vector2 pixel)
    {
        swipe |= Vector2.Distance(pixel, pressedAt) > TapSlop;
        if (swipe && gridPress)
        {
            sheet.ScrollBy(lastPointer.Y - pixel.Y);
        }

        if (swipe && categoryPress)
        {
            chat.ScrollCategories(pixel.X - lastPointer.X);
        }

        lastPointer = pixel;
    }

    /// <summary>The control that was tapped, if any.</summary>
    public Hit? Up(Vector2 pixel, bool cancelled)
    {
        var hit = pressed;
        Forget();
        return !cancelled && !swipe && hit is { Enabled: true, Rect: var rect } && rect.Contains(pixel) ? hit : null;
    }

    public void Forget() => pressed = null;
}
