using Zelk.App.Root;
using Zelk.Connection;
using Zelk.Features.Profile;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Desktop;

/// <summary>Stands in for the phone's gallery: the player chooses a file, which is read away from the frame.</summary>
public sealed class FileImagePicker(Engine engine, Func<Task<string?>> choose) : ILabSupportImagePicker
{
    const float AdviceHeight = 76;

    static readonly Phrase Title = new("انتخاب تصویر", "Choose a picture", "Выбор изображения");
    static readonly Phrase Dismiss = new("باشه", "OK", "ОК");

    static readonly Phrase NoDialog = new(
        "پنجرهٔ انتخاب فایل در این سیستم باز نشد.",
        "This system could not open a file dialog.",
        "Не удалось открыть окно выбора файла.");

    static readonly Phrase Advice = new(
        "در لینوکس، zenity یا xdg-desktop-portal را نصب کن. پیامت مانده است و بدون تصویر هم فرستاده می‌شود.",
        "On Linux, install zenity or xdg-desktop-portal. Your message is kept, and can be sent without a picture.",
        "В Linux установите zenity или xdg-desktop-portal. Сообщение сохранено, его можно отправить без изображения.");

    readonly Dictionary<int, Pick> picks = [];

    public void Open(int token) => picks[token] = new Pick(choose());

    public PickerState State(int token)
    {
        var pick = picks[token];
        if (!pick.Choice.IsCompleted)
        {
            return PickerState.Choosing;
        }

        if (pick.Choice.Exception is { } failure)
        {
            ExplainMissingDialog(failure.GetBaseException());
            return PickerState.Finished;
        }

        if (pick.Choice.Result is not { Length: > 0 } path)
        {
            return PickerState.Finished;
        }

        pick.Reading ??= engine.Pool.Run(() => Read(path));
        return pick.Reading.IsCompleted ? PickerState.Ready : PickerState.Choosing;
    }

    public byte[]? Take(int token) => picks[token].Reading?.Result;

    // A system dialog cannot be closed from here; whatever it answers later is not heard.
    public void Cancel(int token) => picks.Remove(token);

    public byte[]? Preview(byte[] image) => ImagePreview.Render(image);

    /// <summary>The chosen file, or none. Stops one byte beyond the limit: enough to have the file refused, however large it is.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            if (!HoldsBytes(path))
            {
                return null;
            }

            return BoundedRead.Bytes(path, NativeSupportImage.MaxBytes + 1);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // A pipe would keep the reading waiting for a writer, and the player from sending, and a device has no end: only a file
    // with a length of its own, wherever a link leads, can be a picture.
    static bool HoldsBytes(string path)
    {
        var file = new FileInfo(path);
        return (file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true)) is FileInfo { Exists: true, Length: > 0 };
    }

    void ExplainMissingDialog(Exception cause)
    {
        engine.Log.Warning($"No file dialog could be opened: {cause.Message}");
        var locale = engine.Find<NativeAppRoot>()?.State.Locale;
        var dialog = StandInDialog.Open("NoFileDialog", Title.In(locale), NoDialog.In(locale), AdviceHeight, dismissed: () => { });
        dialog.Body.AddLabel(new LabelStyle(dialog.Assets.Font, Size: 14, StandInDialog.Ink) { Bold = false }, Advice.In(locale));
        dialog.AddButton("Dismiss", Dismiss.In(locale), primary: true, chosen: () => { });
    }

    sealed class Pick(Task<string?> choice)
    {
        public Task<string?> Choice => choice;

        public Task<byte[]?>? Reading { get; set; }
    }
}
