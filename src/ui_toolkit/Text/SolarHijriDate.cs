using System.Globalization;

namespace Zelk.UiToolkit;

/// <summary>Dates as Persian readers know them: in the Solar Hijri calendar.</summary>
public readonly record struct SolarHijriDate(int Year, int Month, int Day)
{
    static readonly PersianCalendar Calendar = new();

    static readonly string[] MonthNames =
        ["فروردین", "اردیبهشت", "خرداد", "تیر", "مرداد", "شهریور", "مهر", "آبان", "آذر", "دی", "بهمن", "اسفند"];

    public string MonthName => MonthNames[Month - 1];

    /// <summary>The date of a local time; none for a time before the calendar began.</summary>
    public static SolarHijriDate? Of(DateTime time) => time < Calendar.MinSupportedDateTime
        ? null
        : new SolarHijriDate(Calendar.GetYear(time), Calendar.GetMonth(time), Calendar.GetDayOfMonth(time));
}
