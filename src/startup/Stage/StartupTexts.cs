namespace Zelk.Startup;

/// <summary>The start-up screen comes before the player's language is known, so it speaks Persian only.</summary>
static class StartupTexts
{
    public const string Checking = "بررسی محتوای بازی…";
    public const string Downloading = "در حال دانلود محتوا…";
    public const string TryingBackup = "تلاش از مسیر جایگزین";
    public const string Verifying = "در حال بررسی محتوا…";
    public const string Entering = "در حال ورود…";
    public const string ContinueCurrent = "ادامه با محتوای فعلی";
    public const string LaunchFailed = "ورود انجام نشد";
    public const string Reopen = "برنامه را دوباره باز کنید؛ اطلاعات حسابت حفظ شده است.";
    public const string Percent = "٪";
}
