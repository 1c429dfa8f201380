/*
 * Builds one hidden "Message" node holding a loading text, an error text and a retry button, and
 * switches between them. The constructor only makes the nodes; Show reveals the group and picks
 * the loading text, or the error with the button, and Hide turns the whole group off.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>What the private-tables sheet shows while it has no catalog: that it is loading, or that it failed and can try again.</summary>
sealed class CompetitiveMessage
{
    const float Width = 337;

    readonly CompetitiveSkin skin;
    readonly Node root;
    readonly Label loading;
    readonly Label error;
    readonly Node retry;

    public CompetitiveMessage(Node content, CompetitiveSkin skin, Action retryTapped)
    {
        this.skin = skin;
        root = new Node("Message", content, active: false).Pin(0.5f, 1);
        loading = Centered("Loading", y: 155, Width, height: 80).AddLabel(new LabelStyle(skin.Font, Size: 16, CompetitiveColors.Cream));
        error = Centered("Error", y: 125, Width, height: 100).AddLabel(new LabelStyle(skin.Font, Size: 13, CompetitiveColors.Cream));
        // Made with an empty caption because Show writes it.
        retry = skin.Control(Centered("Retry", y: 242, width: 155, height: 45), "", CompetitiveColors.DeepGreen, retryTapped).Node;
    }

    /// <summary>
    /// Rewrites every text on each call, so a language change shows only after the next Show. The
    /// retry caption is reached by the child name "Label", which CompetitiveSkin.Control gives it;
    /// if that name changed, the caption would stay empty without an error.
    /// </summary>
    public void Show(bool failed)
    {
        root.Active = true;
        loading.Node.Active = !failed;
        error.Node.Active = retry.Active = failed;
        loading.SetText(skin.T(CompetitiveTexts.Loading));
        error.SetText(skin.T(CompetitiveTexts.LoadFailed));
        retry.Find("Label")?.Get<Label>()?.SetText(skin.T(CompetitiveTexts.Retry));
    }

    public void Hide() => root.Active = false;

    Node Centered(string name, float y, float width, float height) => root.Child(name, -width / 2, y, width, height);
}
