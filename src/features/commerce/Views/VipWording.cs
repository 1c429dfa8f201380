using System.Globalization;
using Zelk.UiToolkit;

namespace Zelk.Features.Commerce;

/// <summary>How the VIP sheet writes a plan's length and price, and the end of a membership.</summary>
public static class VipWording
{
    public const int DaysPerMonth = 30;

    const decimal UnitsPerTon = 1_000_000_000;

    /// <summary>From a month on, whole months, with half a month rounded up.</summary>
    public static (int Count, CountedWord Unit) Duration(NativeVipPlan plan) => plan.VipDays >= DaysPerMonth
        ? ((int)Math.Round(plan.VipDays / (double)DaysPerMonth, MidpointRounding.AwayFromZero), CommerceTexts.Months)
        : (plan.VipDays, CommerceTexts.Days);

    public static string Price(NativeVipPlan plan, string locale) => plan.PriceProvider switch
    {
        _ when !plan.HasPrice => CommerceTexts.NoPrice.In(locale),
        PaymentProviders.Stars => CommerceTexts.Stars.Format(locale, LocalNumber.Grouped(locale, plan.PriceAmount)),
        PaymentProviders.Ton => string.Create(CultureInfo.InvariantCulture, $"{plan.PriceAmount / UnitsPerTon:0.###} TON"),
        _ => CommerceTexts.Toman.After(locale, plan.PriceAmount),
    };

    /// <summary>The date and time on the device's own clock; for Persian in the Solar Hijri calendar.</summary>
    public static string Expiry(DateTimeOffset expiresAt, string locale, TimeZoneInfo zone)
    {
        var local = TimeZoneInfo.ConvertTime(expiresAt, zone).DateTime;
        return locale switch
        {
            Locales.Russian => local.ToString("d MMMM yyyy, HH:mm", CultureInfo.GetCultureInfo("ru-RU")),
            Locales.Persian when SolarHijriDate.Of(local) is { } date => LocalNumber.Digits(
                locale, string.Create(CultureInfo.InvariantCulture, $"{date.Day} {date.MonthName} {date.Year}، {local:HH:mm}")),
            _ => local.ToString("MMMM d, yyyy, h:mm tt", CultureInfo.GetCultureInfo("en-US")),
        };
    }
}
