using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The words of the lab panel, already shaped: its controls draw a text as it is stored.</summary>
static class LabTexts
{
    public static readonly string Heading = OnlinePersianText.Shape("Zelk Ludra · TEST محلی");
    public static readonly string AccountName = OnlinePersianText.Shape("نام حساب آزمایشی");
    public static readonly string Register = OnlinePersianText.Shape("ساخت حساب تست");
    public static readonly string AccountConnected = OnlinePersianText.Shape("حساب تست متصل است");
    public static readonly string Join = OnlinePersianText.Shape("ورود با کد");
    public static readonly string Create = OnlinePersianText.Shape("ساخت میز");
    public static readonly string Start = OnlinePersianText.Shape("شروع با بازیکنان میز");
    public static readonly string Leave = OnlinePersianText.Shape("خروج از میز");
    public static readonly string Entering = OnlinePersianText.Shape("ورود به همان میز با حساب آزمایشی");
    public static readonly string BackToMenu = OnlinePersianText.Shape("بازگشت به منو");

    /// <summary>Where the local server listens, under the note that its test accounts are not the player's own.</summary>
    public static string ServerLine(string address) => OnlinePersianText.Shape($"حساب‌های آزمایشی جدا هستند · {address}");
}
