/*
 * Checks two separate rules: which settings choices yield a new snapshot, and which recovery
 * replies are accepted.
 */
using Zelk.Features.Profile;
using Zelk.UiToolkit;

namespace Zelk.Tests.PlayerProfile;

public sealed class SettingsModelTests
{
    const string Recovery = """
        {"hasCode": true, "code": "ABCD2345EFGH6789", "formattedCode": "ABCD-2345-EFGH-6789",
         "sessions": [{"id": "s", "deviceName": "Desktop", "platform": "android", "createdAt": "2026-03-04", "expiresAt": "2027-03-04"}]}
        """;

    /// <summary>
    /// A choice needs its own capability and must alter the snapshot: CardTap changes nothing here,
    /// so even All does not help. Local does not cover the language.
    /// </summary>
    [Theory]
    [InlineData(NativeSettingsChoice.Music, NativeSettingsCapability.Music, true)]
    [InlineData(NativeSettingsChoice.Music, NativeSettingsCapability.Sound, false)]
    [InlineData(NativeSettingsChoice.CardTap, NativeSettingsCapability.All, false)]
    [InlineData(NativeSettingsChoice.LanguageRu, NativeSettingsCapability.All, true)]
    [InlineData(NativeSettingsChoice.LanguageRu, NativeSettingsCapability.Local, false)]
    [InlineData((NativeSettingsChoice)9, NativeSettingsCapability.All, false)]
    public void Only_an_enabled_choice_that_changes_something_gives_new_values(
        NativeSettingsChoice choice, NativeSettingsCapability enabled, bool changes)
    {
        var current = new NativeSettingsSnapshot(sound: true, music: false, vibration: true, "click", lightMode: false, "fa");

        Assert.Equal(changes, NativeSettingsPolicy.TrySelect(current, enabled, choice, out var next));
        // On refusal the very same snapshot must come back, not an equal copy.
        Assert.True(changes ? next.IsOn(choice) : ReferenceEquals(current, next));
    }

    /// <summary>
    /// An empty session list is fine, but an object in its place is not. The code ending in 0 is
    /// refused although both its forms agree, and a formatted code that differs from the plain one
    /// is refused too.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("sessions=[]", true)]
    [InlineData("hasCode='true'", false)]
    [InlineData("code='ABCD2345EFGH6780'; formattedCode='ABCD-2345-EFGH-6780'", false)]
    [InlineData("formattedCode='ABCD-2345-EFGH-6788'", false)]
    [InlineData("sessions.0.expiresAt='never'", false)]
    [InlineData("sessions={}", false)]
    public void A_recovery_code_is_shown_only_from_a_faultless_reply(string changes, bool accepted) =>
        Assert.Equal(accepted, NativeRecoveryCatalog.TryRead(Payload.With(Recovery, changes), out _));
}
