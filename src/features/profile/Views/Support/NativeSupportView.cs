using System.Numerics;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>
/// The support sheet: one frame around the built-in help and the player's requests. It shows what it is given and says what the
/// player wants; loading, sending and downloading are the shell's.
/// </summary>
public sealed class NativeSupportView : Component
{
    const float ResizeTolerance = 0.5f;

    static readonly Vector2 SmallestSafeArea = new(250, 300);
    static readonly Color Dusk = new(0.01f, 0.03f, 0.09f, 0.82f);

    Parts? parts;
    Vector2 fittedSafe;

    public Action? Closed { get; set; }

    public Action? RetryRequested { get; set; }

    /// <summary>Names the control that was used, for its click sound.</summary>
    public Action<string>? ButtonActivated { get; set; }

    /// <summary>To be answered with <see cref="ActionAccepted"/> or <see cref="ActionFailed"/>, and then with a new list.</summary>
    public Action<NativeSupportAction>? ActionIssued { get; set; }

    /// <summary>To be answered with <see cref="PickedImage"/>; nothing can be sent until then.</summary>
    public Action? ImagePickRequested { get; set; }

    /// <summary>Names a message. To be answered with <see cref="DisplayRequestedImage"/>.</summary>
    public Action<string>? ImageOpenRequested { get; set; }

    public bool IsOpen => parts is { Shell.Active: true };

    public bool HelpVisible => parts is { Help.IsShown: true };

    public string? SelectedTicketId => parts?.Requests.SelectedId;

    public NativeSupportImage? SelectedImage => parts?.Requests.Composer.SelectedImage;

    /// <summary>Rises whenever the image panel closes or shows something else.</summary>
    public int ImageRequestVersion => parts?.Image.Version ?? 0;

    Parts Built => parts ?? throw new InvalidOperationException("Build support view first");

    public static Phrase Category(string? value) => value switch
    {
        SupportForm.Bug => SupportTexts.Bug,
        SupportForm.FailedPurchase => SupportTexts.FailedPurchase,
        _ => SupportTexts.Other,
    };

    public static Phrase State(string? value) => value switch
    {
        NativeSupportTicket.Answered => SupportTexts.Answered,
        NativeSupportTicket.Closed => SupportTexts.Closed,
        _ => SupportTexts.Waiting,
    };

    /// <summary>Builds the hidden sheet, once.</summary>
    public void Build(Node? safeArea, Font? textFont)
    {
        if (parts is not null)
        {
            return;
        }

        if (safeArea is null || textFont is null)
        {
            throw new ArgumentException("Retained app safe area and font are required");
        }

        var kit = new SupportKit(textFont, new NativeAppAssets(), cue => ButtonActivated?.Invoke(cue));
        var shell = safeArea.Child("SupportShell");
        shell.Active = false;
        shell.AddBackdrop(Dusk, Hide);
        var sheet = kit.Surface(new Node("SupportSheet", shell).Pin(0.5f, 0), SupportColors.Night, SupportColors.Gold);
        sheet.CatchTouches();
        var header = new SupportHeader(sheet, kit, Hide, ShowHelp);
        var image = new SupportImagePanel(sheet, kit);
        var requests = new SupportRequestsPage(sheet, kit, this, image);
        parts = new Parts(kit, shell, sheet, header, requests, new SupportHelpBrowser(sheet, kit, this), image);
        kit.Frame(sheet);
        Fit(Display.ReferenceSize.X, Display.ReferenceSize.Y);
    }

    public void Fit(float safeWidth, float safeHeight)
    {
        var built = Built;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Math.Min(safeWidth, safeHeight), nameof(safeWidth));
        fittedSafe = new Vector2(safeWidth, safeHeight);
        built.Requests.Fit(fittedSafe);
        RefreshFrame();
    }

    /// <summary>Brings the sheet to the front on the page that it has.</summary>
    public void Show()
    {
        if (parts is not null)
        {
            parts.Shell.BringToFront();
            parts.Shell.Active = true;
            RefreshFrame();
        }
    }

    public void ShowLoading(string language) => ShowPage(language, page => page.ShowWithoutList(SupportListState.Loading));

    public void ShowError(string language) => ShowPage(language, page => page.ShowWithoutList(SupportListState.Failed));

    /// <summary>Shows the tickets, and settles a pending message against them.</summary>
    public void Bind(NativeSupportCatalog catalog, string language)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ShowPage(language, page => page.Bind(catalog));
    }

    /// <summary>Opens the help on its home page.</summary>
    public void ShowHelp()
    {
        if (parts is not null)
        {
            parts.Image.CloseImage();
            NativeKeyboardDismiss.Dismiss();
            parts.Help.ShowHome();
            Show();
        }
    }

    public void ShowRequests()
    {
        Built.Help.Hide();
        Show();
    }

    /// <summary>Leaves the help for the requests page, suggesting a category for a new ticket.</summary>
    public void ContactSupport(string chosen)
    {
        Built.Requests.Composer.Suggest(chosen);
        Built.Kit.Cue("support-contact");
        ShowRequests();
    }

    public void ActionAccepted() => parts?.Requests.Composer.ActionAccepted();

    /// <param name="uncertain">The message may have arrived all the same.</param>
    public void ActionFailed(bool uncertain) => parts?.Requests.Composer.ActionFailed(uncertain);

    public void PickedImage(NativeSupportImage? image) => parts?.Requests.PickedImage(image);

    /// <summary>Opens the image panel; without a picture that can be shown, it says so.</summary>
    public void DisplayImage(NativeSupportImage? image)
    {
        if (IsOpen)
        {
            Built.Image.Show(image);
        }
    }

    /// <summary>Shows a downloaded picture, unless the player has stopped waiting for it.</summary>
    public bool DisplayRequestedImage(NativeSupportImage? image, int version)
    {
        var awaited = IsOpen && Built.Image.IsOpen && version == ImageRequestVersion;
        if (awaited)
        {
            DisplayImage(image);
        }

        return awaited;
    }

    /// <summary>Goes back one level: from a picture, the requests, an answer or a topic, and at last out of the sheet.</summary>
    public void HandleBack()
    {
        if (!IsOpen)
        {
            return;
        }

        if (Built.Image.IsOpen)
        {
            Built.Image.CloseImage();
        }
        else if (!HelpVisible)
        {
            ShowHelp();
        }
        else if (!Built.Help.TryStepBack())
        {
            Hide();
        }
    }

    /// <summary>Closes the sheet and discards the draft.</summary>
    public void Hide()
    {
        if (IsOpen)
        {
            Built.Shell.Active = false;
            Built.Help.Hide();
            Built.Requests.Reset();
            Closed?.Invoke();
        }
    }

    protected override void OnLateUpdate()
    {
        if (!IsOpen)
        {
            return;
        }

        var safe = Built.Shell.Rect.Size;
        var change = Vector2.Abs(safe - fittedSafe);
        if (safe.X >= SmallestSafeArea.X && safe.Y >= SmallestSafeArea.Y && Math.Max(change.X, change.Y) > ResizeTolerance)
        {
            Fit(safe.X, safe.Y);
        }
    }

    protected override void OnDestroyed()
    {
        parts?.Image.CloseImage();
        parts?.Kit.Assets.Dispose();
    }

    void ShowPage(string language, Action<SupportRequestsPage> show)
    {
        Built.Kit.Locale = Locales.Require(language);
        show(Built.Requests);
        Show();
    }

    void RefreshFrame()
    {
        var layout = new SupportLayout(fittedSafe);
        Built.Sheet.Size = new Vector2(layout.Width, layout.Height);
        Built.Header.Show(layout.Header, overHelp: HelpVisible);
        Built.Requests.IsShown = !HelpVisible;
        Built.Help.Refresh(layout.Help, Built.Requests.Summary);
    }

    sealed record Parts(
        SupportKit Kit,
        Node Shell,
        Node Sheet,
        SupportHeader Header,
        SupportRequestsPage Requests,
        SupportHelpBrowser Help,
        SupportImagePanel Image);
}
