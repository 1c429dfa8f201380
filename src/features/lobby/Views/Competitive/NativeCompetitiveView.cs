using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>
/// The private-tables sheet: the public list on one tab, and on the other the create form or the viewer's lobby. It sends
/// nothing and changes no catalog; every action becomes an event.
/// </summary>
public sealed class NativeCompetitiveView : Component, ICompetitiveRequests
{
    internal const string PublicTab = "public";
    internal const string CreateTab = "create";

    const int RegularFrom = 386;
    const float HeightWithoutCatalog = 330;
    const double ClockSeconds = 0.1;

    /// <summary>The plain sheet is drawn at the wider width, and scaled like the pictures.</summary>
    const int PlainWidth = LayoutWidths.Regular;

    readonly CompetitiveStatus status = new();
    Parts? parts;
    int referenceWidth = LayoutWidths.Regular;
    string locale = Locales.Persian;
    string selected = PublicTab;
    double nextClock;

    /// <summary>The cue of an accepted tap, before the tap's own event.</summary>
    public event Action<string>? ButtonActivated;

    public event Action? Closed;

    public event Action? RetryRequested;

    /// <summary>A table number in plain digits.</summary>
    public event Action<string>? JoinRequested;

    public event Action<CompetitiveTableInput.CreateOptions>? CreateRequested;

    /// <summary>The table's code.</summary>
    public event Action<string>? StartRequested;

    /// <summary>The table's code, and "leave" or "delete".</summary>
    public event Action<string, string>? ExitRequested;

    /// <summary>The table's code, and the body of a "move", "team" or "kick".</summary>
    public event Action<string, JsonObject>? MemberActionRequested;

    /// <summary>The clock of the countdown; the device's when there is none.</summary>
    public Func<DateTimeOffset>? ClockUtc { get; set; }

    /// <summary>Whether waiting is of no use any more, so that a request to close is granted even while the sheet is busy.</summary>
    public Func<bool>? IsStranded { get; set; }

    public bool IsOpen => parts is { Frame.Shell.Active: true };

    Parts Built => parts ?? throw new InvalidOperationException("Build competitive sheet first");

    public void Build(Node? safeArea, Font? textFont)
    {
        if (parts is not null)
        {
            return;
        }

        if (safeArea is null || textFont is null)
        {
            throw new ArgumentException("Retained app safe area and font required");
        }

        var skin = new CompetitiveSkin(textFont);
        var frame = new CompetitiveFrame(safeArea, skin, CloseFromUi, SelectTab);
        parts = new Parts(
            skin,
            frame,
            new PublicTableList(frame.Content, status, skin, this),
            new CreateTableForm(frame.Content, status, skin, this),
            new SeatLobby(frame.Content, status, skin, this, () => ClockUtc?.Invoke() ?? Engine.Clock.UtcNow),
            new CompetitiveMessage(frame.Content, skin, RetryFromUi));
        ApplySource();
        frame.Shell.Active = false;
    }

    public void SetReferenceWidth(int width)
    {
        var chosen = LayoutWidths.Choose(width, RegularFrom);
        if (chosen != referenceWidth)
        {
            referenceWidth = chosen;
            ApplySource();
        }
    }

    /// <summary>Shows a catalog. While it holds a table of the viewer's, every bind goes to that table's tab.</summary>
    public void Bind(NativeCompetitiveCatalog? authoritative, string? viewer, string? language)
    {
        var built = Built;
        if (authoritative is null || string.IsNullOrWhiteSpace(viewer))
        {
            throw new ArgumentException("Authenticated catalog and viewer required");
        }

        var sameViewer = viewer == status.ViewerId;
        var sameLobby = sameViewer && status.Active?.Code == authoritative.Active?.Code;
        if (!sameLobby || authoritative.Active is not { IsWaiting: true })
        {
            built.Lobby.CloseConfirmation();
        }

        status.CanCreate &= sameViewer;
        (status.Catalog, status.ViewerId, status.Busy) = (authoritative, viewer, false);
        locale = Locales.OrPersian(language);
        selected = authoritative.Active is null ? selected : CreateTab;
        built.Message.Hide();
        ApplySource();
        if (!sameLobby)
        {
            built.Frame.ScrollToTop();
        }
    }

    public void BindCatalog(NativeCompetitiveCatalog? authoritative, string? viewer, string? language)
    {
        Bind(authoritative, viewer, language);
        SelectTab(PublicTab);
    }

    public void BindLobby(NativeCompetitiveCatalog? authoritative, string? viewer, string? language)
    {
        if (authoritative?.Active is null)
        {
            throw new ArgumentException("Authoritative active lobby is required");
        }

        Bind(authoritative, viewer, language);
    }

    public void ShowLoading(string? language) => ShowMessage(language, failed: false);

    public void ShowError(string? language) => ShowMessage(language, failed: true);

    public void SetCreatePermission(bool vipActive)
    {
        if (vipActive != status.CanCreate)
        {
            status.CanCreate = vipActive;
            parts?.Form.UpdateCreatePermission();
        }
    }

    /// <summary>Locks or frees every control that asks something of the server. Free while nothing changes.</summary>
    public void SetBusy(bool waitingForServer)
    {
        if (waitingForServer != status.Busy)
        {
            status.Busy = waitingForServer;
            parts?.Form.UpdateCreatePermission();
            parts?.Lobby.UpdateLobbyActions();
            parts?.List.UpdateJoins();
        }
    }

    public void Show()
    {
        parts?.Frame.Shell.Active = true;
        parts?.Frame.Shell.BringToFront();
    }

    public void Hide()
    {
        if (IsOpen)
        {
            Built.Frame.Shell.Active = false;
            Closed?.Invoke();
        }
    }

    /// <summary>Closes the sheet; at a table it asks to leave or delete that instead.</summary>
    public void RequestClose()
    {
        if (!IsOpen)
        {
            return;
        }

        if (IsStranded?.Invoke() == true || status is { Busy: false, Active: null })
        {
            Hide();
        }
        else
        {
            Built.Lobby.ExitFromUi();
        }
    }

    public void Notify(string key) => ButtonActivated?.Invoke(key);

    void ICompetitiveRequests.ApplySource() => ApplySource();

    void ICompetitiveRequests.Reveal(Node node) => Built.Frame.Reveal(node);

    void ICompetitiveRequests.Join(string number) => JoinRequested?.Invoke(number);

    void ICompetitiveRequests.Create(CompetitiveTableInput.CreateOptions options) => CreateRequested?.Invoke(options);

    void ICompetitiveRequests.Start(string code) => StartRequested?.Invoke(code);

    void ICompetitiveRequests.Exit(string code, string action) => ExitRequested?.Invoke(code, action);

    void ICompetitiveRequests.ManageMember(string code, JsonObject body) => MemberActionRequested?.Invoke(code, body);

    protected override void OnUpdate()
    {
        if (IsOpen && Engine.Clock.FrameTime >= nextClock)
        {
            nextClock = Engine.Clock.FrameTime + ClockSeconds;
            Built.Lobby.PaintClock();
        }
    }

    protected override void OnDestroyed() => parts?.Skin.Dispose();

    void ShowMessage(string? language, bool failed)
    {
        var built = Built;
        locale = Locales.OrPersian(language);
        (status.Catalog, status.Busy) = (null, false);
        Show();
        ApplySource();
        built.Message.Show(failed);
    }

    void SelectTab(string tab)
    {
        var changed = tab != selected;
        selected = tab;
        if (changed && status.Catalog is not null)
        {
            Built.Frame.ScrollToTop();
            ApplySource();
            Notify($"competitive-{tab}");
        }
    }

    /// <summary>
    /// Lays everything out for the present catalog, tab, language and width. Where a picture or a slot document is missing
    /// or damaged, the whole sheet is drawn plain instead, with the words that the pictures would carry.
    /// </summary>
    void ApplySource()
    {
        if (parts is not { } built)
        {
            return;
        }

        built.Skin.Use(locale, referenceWidth);
        try
        {
            StyleWithArt(built);
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException or JsonException)
        {
            Engine.Log.Warning($"The private tables are drawn without their pictures: {error.Message}");
            StylePlain(built);
        }
    }

    void StyleWithArt(Parts built)
    {
        var (skin, frame, list, form, lobby, _) = built;
        skin.ShowPlain(false);
        frame.Style(status.Active is null ? "header" : "header-active", TabsArt(selected == PublicTab, seated: status.Active is not null));
        form.StyleCreate();
        list.StylePublic();
        if (status.Active is { } table)
        {
            lobby.StyleLobby(table);
        }

        ShowPanel(built, referenceWidth);
    }

    /// <summary>
    /// The tab strip's picture. A player seated at a table, their own or another's, finds that table under the second tab, so
    /// it reads "My table" for as long as they sit there.
    /// </summary>
    static string TabsArt(bool publicSelected, bool seated) => (publicSelected, seated) switch
    {
        (true, false) => "tabs-public",
        (true, true) => "tabs-public-mine",
        (false, true) => "tabs-mine",
        (false, false) => "tabs-create",
    };

    void StylePlain(Parts built)
    {
        var (skin, frame, list, form, lobby, _) = built;
        skin.ShowPlain(true);
        frame.StylePlain(publicSelected: selected == PublicTab, seated: status.Active is not null);
        form.StylePlain();
        list.StylePlain();
        if (status.Active is { } table)
        {
            lobby.StylePlain(table);
        }

        ShowPanel(built, PlainWidth);
    }

    void ShowPanel(Parts built, int pageWidth)
    {
        var (_, frame, list, form, lobby, _) = built;
        var shown = status.Catalog is null ? null : selected == PublicTab ? list.Panel : status.Active is null ? form.Panel : lobby.Panel;
        foreach (var panel in (ReadOnlySpan<Node>)[list.Panel, form.Panel, lobby.Panel])
        {
            panel.Position = new Vector2(frame.PanelSlot.X, -frame.PanelSlot.Y);
            panel.Active = panel == shown;
        }

        frame.SizePage(pageWidth, shown?.Size.Y ?? HeightWithoutCatalog);
    }

    void CloseFromUi()
    {
        Notify("competitive-close");
        RequestClose();
    }

    void RetryFromUi()
    {
        Notify("competitive-retry");
        RetryRequested?.Invoke();
    }

    sealed record Parts(
        CompetitiveSkin Skin,
        CompetitiveFrame Frame,
        PublicTableList List,
        CreateTableForm Form,
        SeatLobby Lobby,
        CompetitiveMessage Message);
}
