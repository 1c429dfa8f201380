/*
 * Works from a tick that acts at most every quarter of a second: it advances the control document,
 * shows or hides the update panel, and then hands a notification's target to a sheet if the home
 * page is idle. The gate in the document decides whether the panel may show, from the game
 * session, the busy flag and pending payments. Intents pass separately through
 * BlockForBinaryUpdate before they run.
 */
using Zelk.App.State;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>
/// Holds an outdated app at the update panel, and opens the screen of a tapped notification, whenever neither interrupts anything.
/// </summary>
sealed class AndroidControlSection
{
    const double TickSeconds = 0.25;

    readonly ShellContext shell;
    readonly SideSheets sheets;
    readonly ControlDocument document;
    (NativeAndroidControlConfig? Config, string? Locale) shown;
    double nextTick;
    bool permissionOffered;

    public AndroidControlSection(ShellContext shell, SideSheets sheets)
    {
        this.shell = shell;
        this.sheets = sheets;
        BinaryUpdateView = shell.Node.Add<NativeAndroidUpdateView>();
        shell.View.AttachAndroidUpdate(BinaryUpdateView);
        BinaryUpdateView.UpdateRequested += OpenUpdate;
        BinaryUpdateView.RetryRequested += CheckAgain;
        document = new ControlDocument(shell);
    }

    public NativeAndroidUpdateView BinaryUpdateView { get; }

    /// <summary>Whether the player is in a game, on the way to one, or may still return to one.</summary>
    public bool ControlSessionActive => shell.State.Route.IsInPlay() || shell.TableHost.Active || shell.State.ResumeGameId is not null;

    /// <summary>
    /// True means that the gate lets the update panel cover the screen now, which is why
    /// CanDispatchNotification needs it to be false.
    /// </summary>
    bool ControlSafe => document.Gate.CanShow(ControlSessionActive, shell.State.Busy, sheets.Payments.Pending);

    bool CanDispatchNotification =>
        shell.State is { IsSettled: true, Route: NativeAppRoute.Home }
        && !ControlSessionActive && !ControlSafe && !sheets.Payments.Pending && !sheets.Rewards.IsBusy && !sheets.Video.IsBusy;

    public void TickAndroidControl()
    {
        if (shell.Now < nextTick)
        {
            return;
        }

        nextTick = shell.Now + TickSeconds;
        document.Tick();
        ShowOrHidePanel();
        if (CanDispatchNotification && document.Instance is { } instance)
        {
            OfferPermissionOnce();
            // The bridge is asked for a target only once it can be acted on; until then the tick
            // leaves it alone.
            DispatchNotificationTarget(NativeAndroidControlBridge.TakeTarget(instance));
        }
    }

    public void Resumed() => document.Resumed();

    /// <summary>While an update is required no new game starts, but one under way can be played out or left.</summary>
    public bool BlockForBinaryUpdate(string intent) => document.Gate.Required && (ControlSafe || StartsGame(intent));

    static bool StartsGame(string intent) =>
        intent is "play" or "tutorial" or "gathering-create" or "gathering-join" || intent.StartsWith("room-", StringComparison.Ordinal);

    void ShowOrHidePanel()
    {
        if (!ControlSafe || document.Config is not { } config)
        {
            BinaryUpdateView.Hide();
        }
        else if (!BinaryUpdateView.IsOpen || shown != (config, shell.Locale))
        {
            shown = (config, shell.Locale);
            BinaryUpdateView.Show(config, shell.Locale);
        }
    }

    void OfferPermissionOnce()
    {
        if (!permissionOffered)
        {
            permissionOffered = true;
            NativeAndroidControlBridge.RequestPermission();
        }
    }

    void DispatchNotificationTarget(string? target)
    {
        // A null or unknown target matches no case and does nothing.
        switch (target)
        {
            case "home":
                sheets.CloseIdleOverlaysForNotification();
                break;
            case "shop":
                sheets.Store.Open("shop");
                break;
            case "rewards":
                sheets.Rewards.Open();
                break;
            case "support":
                // Support opens only over open settings, so these have to come first; if they did
                // not open, the call to Support returns without effect.
                if (!sheets.Settings.IsOpen)
                {
                    sheets.Settings.Open();
                }

                sheets.Support.Open();
                break;
        }
    }

    void OpenUpdate()
    {
        shell.Click("update");
        if (!NativeAndroidControlBridge.OpenUpdate())
        {
            BinaryUpdateView.Unavailable();
        }
    }

    void CheckAgain()
    {
        shell.Click("retry");
        document.CheckAgain();
    }
}
