/*
 * Turns a tap into a sound in two steps that share no state. Resolve picks a cue from the action's
 * name, whether it was accepted and what it does to the screen. Describe then holds one row per
 * cue, from which the player takes resource and gain and the gate takes the cooldown.
 */
namespace Zelk.UiToolkit;

/// <summary>Which sound an action makes, how loud, and how soon it may be heard again.</summary>
public static class NativeUiClickPolicy
{
    public static NativeUiClickCue Resolve(string? action, bool accepted, NativeUiClickTransition transition)
    {
        // The blank test runs first, so the name checks below never see null. A refused or blank
        // action stays silent even when it comes with a transition.
        if (!accepted || string.IsNullOrWhiteSpace(action) || IsGameGesture(action))
        {
            return NativeUiClickCue.None;
        }

        // The first match wins, so a transition outranks the name: "shop-back" with PageForward
        // gives Important, with None it gives Back. Among names, "toggle-back" is Back, not
        // Toggle.
        return transition switch
        {
            NativeUiClickTransition.PageForward => NativeUiClickCue.Important,
            NativeUiClickTransition.PageBack => NativeUiClickCue.Back,
            NativeUiClickTransition.OverlayOpen => NativeUiClickCue.PopupOpen,
            NativeUiClickTransition.OverlayClose => NativeUiClickCue.PopupClose,
            _ when IsBack(action) => NativeUiClickCue.Back,
            _ when IsToggle(action) => NativeUiClickCue.Toggle,
            _ when IsImportant(action) => NativeUiClickCue.Important,
            _ => NativeUiClickCue.Select,
        };
    }

    public static string ResourceName(NativeUiClickCue cue) => Describe(cue).Resource;

    public static float Gain(NativeUiClickCue cue) => Describe(cue).Gain;

    public static int CooldownMs(NativeUiClickCue cue) => Describe(cue).CooldownMs;

    /// <summary>The table plays its own sounds for these.</summary>
    public static bool IsGameGesture(string action) => action is "play-card" or "card-drag" or "choose-trump" or "redeal-open";

    /// <summary>
    /// Matching is case-sensitive and the suffix includes its hyphen, so "playback" is not a way
    /// back.
    /// </summary>
    public static bool IsBack(string action) =>
        action is "back" or "close" or "cancel" or "gathering-leave" or "gathering-stay" or "gathering-leave-confirm"
        || action.EndsWith("-back", StringComparison.Ordinal)
        || action.EndsWith("-close", StringComparison.Ordinal)
        || action.EndsWith("-cancel", StringComparison.Ordinal);

    public static bool IsToggle(string action) =>
        action is "hands-3" or "hands-5" or "hands-7"
        || action.StartsWith("toggle-", StringComparison.Ordinal)
        || action.EndsWith("-toggle", StringComparison.Ordinal)
        || action.EndsWith("-switch", StringComparison.Ordinal);

    public static bool IsImportant(string action) =>
        action is "play" or "resume" or "tutorial" or "room-0" or "room-1" or "room-2"
            or "gathering" or "gathering-create" or "gathering-join" or "gathering-start"
            or "new" or "recover" or "retry" or "profile-submit" or "gift-send" or "redeal-confirm";

    /// <summary>
    /// The empty resource name in the last row is what makes the player return false for None.
    /// Cooldowns are in milliseconds: a Select at 1000 blocks another until 1038.
    /// </summary>
    static (string Resource, float Gain, int CooldownMs) Describe(NativeUiClickCue cue) => cue switch
    {
        NativeUiClickCue.Select => ("ui-select", 0.45f, 38),
        NativeUiClickCue.Important => ("ui-important", 0.68f, 100),
        NativeUiClickCue.Back => ("ui-back", 0.5f, 60),
        NativeUiClickCue.Toggle => ("toggle", 0.48f, 55),
        NativeUiClickCue.PopupOpen => ("popup-open", 0.54f, 90),
        NativeUiClickCue.PopupClose => ("popup-close", 0.48f, 90),
        _ => ("", 0, int.MaxValue),
    };
}
