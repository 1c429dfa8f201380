/*
 * Holds the wording of DeletionDialog in Persian, English and Russian, in that order of arguments.
 * Some phrases are captions, written when the dialog opens; the others are messages that its
 * status line shows as the steps go on.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

static class DeletionTexts
{
    public static readonly Phrase Title = new("حذف کامل حساب", "Delete account", "Удалить аккаунт");

    /// <summary>
    /// Each language is joined from two pieces, and the first piece ends in a space; without it two
    /// words would run together. The same holds for Receipts.
    /// </summary>
    public static readonly Phrase Warning = new(
        "این کار برگشت‌پذیر نیست. پروفایل، موجودی‌ها، VIP، دوستان، آمار، تیکت‌ها و اطلاعات جایزه حذف می‌شوند و حضور شما در "
        + "بازی‌های مشترک ناشناس می‌شود.",
        "This cannot be undone. Your profile, balances, VIP, friends, statistics, support tickets and prize details "
        + "are removed; your place in shared games is anonymized.",
        "Это действие необратимо. Профиль, балансы, VIP, друзья, статистика, обращения и данные о призах будут "
        + "удалены, а участие в общих играх обезличено.");

    public static readonly Phrase Receipts = new(
        "خریدهای قبلی بازپرداخت نمی‌شوند؛ فقط یک رسید بدون نام و جدا از پروفایل برای جلوگیری از پرداخت تکراری و پردازش "
        + "بازپرداخت احتمالی نگهداری می‌شود.",
        "Past purchases are not refunded. Only a nameless receipt, detached from your profile, is retained to prevent "
        + "replay and process a possible provider refund.",
        "Предыдущие покупки не возвращаются. Для защиты от повторной оплаты и возможного возврата провайдером "
        + "сохраняется безымянная квитанция, не связанная с профилем.");

    /// <summary>
    /// The phrase itself is not part of this text: the dialog draws it in a label of its own, the
    /// same in each language.
    /// </summary>
    public static readonly Phrase Instruction = new(
        "برای تأیید، عبارت زیر را دقیق بنویس:",
        "Type the phrase exactly to confirm:",
        "Для подтверждения точно введите фразу:");

    public static readonly Phrase Cancel = new("انصراف", "Cancel", "Отмена");
    /// <summary>
    /// Tapping this sends nothing yet; it brings up FinalStep and puts FinalConfirm in its place.
    /// </summary>
    public static readonly Phrase Proceed = new("حذف دائمی حساب", "Permanently delete", "Удалить навсегда");
    public static readonly Phrase FinalConfirm = new("بله، حذف دائمی", "Yes, permanently delete", "Да, удалить навсегда");

    /// <summary>
    /// Caption of the row whose tick is needed before either delete button unlocks.
    /// </summary>
    public static readonly Phrase Acknowledgement = new(
        "می‌دانم این حذف دائمی است و کد بازیابی دیگر کار نمی‌کند.",
        "I understand this is permanent and my recovery code will stop working.",
        "Я понимаю, что удаление необратимо и код восстановления перестанет работать.");

    public static readonly Phrase FinalStep = new(
        "این آخرین تأیید است. حساب و داده‌های شما برای همیشه حذف شوند؟",
        "Final confirmation: permanently delete your account and data?",
        "Последнее подтверждение: навсегда удалить аккаунт и данные?");

    /// <summary>
    /// Stays on the status line from the final tap until the dialog is told to fail or clear.
    /// </summary>
    public static readonly Phrase Deleting = new("در حال حذف…", "Deleting…", "Удаление…");

    /// <summary>
    /// Shown when the failure is reported with activeGame true; NotConfirmed covers the other
    /// failures.
    /// </summary>
    public static readonly Phrase ActiveTable = new(
        "اول بازی یا میز فعلی را تمام کن.",
        "Finish or leave your current table first.",
        "Сначала завершите игру или покиньте стол.");

    /// <summary>
    /// The promise of no automatic retry holds because the dialog calls its confirmed callback from
    /// the final button alone. Code that repeats the request would make this text untrue.
    /// </summary>
    public static readonly Phrase NotConfirmed = new(
        "حذف تأیید نشد. اتصال را بررسی کن؛ خودکار دوباره درخواست نمی‌دهیم.",
        "Deletion was not confirmed. Check the connection; it is not retried automatically.",
        "Удаление не подтверждено. Проверьте соединение. Автоматического повтора нет.");
}
