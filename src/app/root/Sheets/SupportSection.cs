using Zelk.Connection;
using Zelk.Features.Profile;
using Zelk.Platform;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>The root's side of the support desk, which opens over the settings: its tickets, its one write and its pictures.</summary>
public sealed class SupportSection : SheetSection
{
    readonly ShellContext shell;
    readonly SettingsSection settings;
    readonly SheetSession session;
    NativeSupportCatalog? catalog;
    bool writeInFlight;

    /// <summary>Rises with every pick and download: only the newest of them may show its picture.</summary>
    int imageEpoch;

    /// <summary>The epoch of the pick that the sheet is waiting for.</summary>
    int? awaitedPick;

    public SupportSection(ShellContext shell, SettingsSection settings)
        : base(shell)
    {
        this.shell = shell;
        this.settings = settings;
        session = new SheetSession(shell.State);
        View = shell.Node.Add(new NativeSupportView
        {
            ButtonActivated = shell.Click,
            RetryRequested = RetrySupport,
            ActionIssued = SubmitSupportAction,
            ImagePickRequested = StartPick,
            ImageOpenRequested = OpenSupportImage,
            Closed = Forget,
        });
        shell.View.AttachSupport(View);
    }

    public NativeSupportView View { get; }

    public override bool IsOpen => View.IsOpen;

    /// <summary>Whether the sheet is open over the settings, for the user and the snapshot that it was opened under.</summary>
    public bool CanReadSupport =>
        IsOpen
        && settings is { IsOpen: true, CanKeepSettings: true }
        && shell.State.UserId == session.User
        && shell.State.SnapshotRevision == session.Snapshot;

    /// <summary>Opens on the help, while the tickets load behind it.</summary>
    public void Open()
    {
        if (IsOpen
            || settings is not { IsOpen: true, CanKeepSettings: true }
            || !LabTransportPolicy.AllowsMethod(ApiPaths.Support, "GET"))
        {
            return;
        }

        session.Open();
        View.ShowLoading(shell.Locale);
        View.ShowHelp();
        shell.Run(LoadSupport);
    }

    private protected override bool Holds => CanReadSupport;

    private protected override void StepBack() => View.HandleBack();

    private protected override void HideSheet() => View.Hide();

    bool Applies(int version) => session.IsCurrent(version) && CanReadSupport;

    void Forget()
    {
        session.Close();
        (catalog, writeInFlight, awaitedPick) = (null, false, null);
        imageEpoch++;
    }

    void RetrySupport()
    {
        if (CanReadSupport)
        {
            View.ShowLoading(shell.Locale);
            shell.Run(LoadSupport);
        }
    }

    async Resumable LoadSupport()
    {
        var version = session.Renew();
        var reply = await shell.Transport.Request(ApiPaths.Support, "GET");
        if (!Applies(version))
        {
            return;
        }

        if (reply is { Ok: true } && NativeSupportCatalog.TryRead(reply.Data, session.User) is { } loaded)
        {
            catalog = loaded;
            View.Bind(loaded, shell.Locale);
        }
        else
        {
            View.ShowError(shell.Locale);
            shell.RefreshAccountIfUnauthorized(reply);
        }
    }

    void SubmitSupportAction(NativeSupportAction action)
    {
        if (MaySend(action))
        {
            writeInFlight = true;
            shell.Run(() => SendSupportAction(action));
        }
        else
        {
            View.ActionFailed(uncertain: false);
        }
    }

    // The sheet is not trusted: the draft must also follow from the list that was loaded here, which is this user's.
    bool MaySend(NativeSupportAction action) =>
        !writeInFlight
        && CanReadSupport
        && LabTransportPolicy.AllowsMethod(ApiPaths.Support, "POST")
        && action.IsAllowedBy(catalog)
        && action.Image == View.SelectedImage;

    async Resumable SendSupportAction(NativeSupportAction action)
    {
        var version = session.Version;
        var reply = await shell.Transport.RequestSupportWithImage(action.TicketId, action.Category, action.Message, action.Image);
        if (!Applies(version))
        {
            return;
        }

        writeInFlight = false;
        if (action.IsConfirmedBy(reply))
        {
            View.ActionAccepted();
        }
        else
        {
            View.ActionFailed(uncertain: reply is null or { Ok: true } or { Uncertain: true });
            shell.RefreshAccountIfUnauthorized(reply);
        }

        await LoadSupport();
    }

    void StartPick()
    {
        if (CanReadSupport && !writeInFlight)
        {
            shell.Run(PickSupportImage);
        }
        else
        {
            View.PickedImage(null);
        }
    }

    async Resumable PickSupportImage()
    {
        var (version, epoch) = (session.Version, ++imageEpoch);
        awaitedPick = epoch;
        var image = await NativeSupportImagePicker.Pick();

        // Even a pick that has been overtaken must report its end, or the sheet would never let the player send again.
        if (awaitedPick == epoch)
        {
            View.PickedImage(epoch == imageEpoch && Applies(version) ? image : null);
        }
    }

    void OpenSupportImage(string id)
    {
        if (!CanReadSupport || catalog is null)
        {
            return;
        }

        if (catalog.Messages.Any(message => message.Id == id && message.HasImage))
        {
            shell.Run(() => ReadSupportImage(id));
        }
        else
        {
            View.DisplayImage(null);
        }
    }

    Resumable ReadSupportImage(string id)
    {
        var (version, epoch, viewVersion) = (session.Version, ++imageEpoch, View.ImageRequestVersion);
        return shell.Transport.RequestSupportImage(ApiPaths.SupportImage(id), image =>
        {
            if (epoch == imageEpoch && Applies(version))
            {
                View.DisplayRequestedImage(image, viewVersion);
            }
        });
    }
}
