/*
 * Checks the rules that delivered content must meet: NativeContentPolicy.Verify judges a signed
 * manifest, and NativeContentLayout.ValidateContract compares an incoming layout with the current
 * one. Most cases take a good release or layout, change one thing and compare the message of the
 * exception, where null stands for acceptance. Manifests are changed before they are signed, so
 * the signature holds and the refusal comes from the rule under test.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.Startup;
using static Zelk.Dev.ContentWorkshop;

namespace Zelk.Tests.Startup;

public sealed class ContentPolicyTests
{
    const string Incompatible = "Incompatible Ludra content";
    const string Layout = """{"version":1,"id":"home","on":true,"none":null,"rows":[{"width":40,"height":0,"text":"a"}]}""";

    /// <summary>
    /// The longest length accepted is 268435456, which is 2 to the 28th; one more is refused. A
    /// sequence starts at 1 and must stay below 2 to the 53rd, and a number too big for 64 bits is
    /// reported as out of bounds, not as malformed.
    /// </summary>
    [Theory]
    [InlineData("length", "268435456", null)]
    [InlineData("length", "268435457", "Invalid content bounds")]
    [InlineData("sequence", "0", "Invalid content bounds")]
    [InlineData("sequence", "\"1\"", "Invalid content version")]
    [InlineData("sequence", "1.5", "Invalid content version")]
    [InlineData("sequence", "9007199254740992", "Invalid content bounds")]
    [InlineData("sequence", "92233720368547758070", "Invalid content bounds")]
    [InlineData("sha256", "\"../state\"", "Invalid content bounds")]
    [InlineData("schema", "1.0", Incompatible)]
    [InlineData("ludra", "\"another build\"", Incompatible)]
    [InlineData("baseline", "null", Incompatible)]
    [InlineData("assets", "[]", "Invalid overlay inventory")]
    [InlineData("assets", """[{"key":"App/brand","type":"texture2d"}]""", "Unsupported content resource")]
    [InlineData("assets", """[{"key":"NativeContent/trust","type":"TextAsset"}]""", "Unsupported content resource")]
    [InlineData("assets", """[{"key":"App/unheard-of","type":"Font"}]""", "Unknown or duplicate overlay resource")]
    [InlineData("assets", """[{"key":"App/brand","type":"Texture2D"},{"key":"App/Brand","type":"Texture2D"}]""",
        "Unknown or duplicate overlay resource")]
    public void A_well_signed_manifest_must_still_fit_this_build(string member, string value, string? refusal)
    {
        using var key = Key();
        var release = Release(sequence: 1);
        // The value is raw JSON, so the quotes in a case decide whether the member becomes a
        // string or a number.
        release.Manifest[member] = JsonNode.Parse(value);

        Assert.Equal(refusal, Record.Exception(() => NativeContentPolicy.Verify(release.Sign(key), Trust, Baseline))?.Message);
    }

    [Fact]
    public void A_payload_is_believed_only_with_its_own_signature_and_in_proper_UTF8()
    {
        using var key = Key();
        var envelope = LabJson.Parse(Release(sequence: 1).Sign(key));
        // Both releases are signed with the same key, so only the tie between a signature and its
        // own payload can give the swap away.
        envelope["payload"] = LabJson.Parse(Release(sequence: 2).Sign(key)).FindText("payload");
        // The byte 0xFF never occurs in UTF-8. This payload is signed as it stands, so it is the
        // decoding that has to refuse it.
        byte[] malformed = [.. "{\"note\":\""u8, 0xFF, .. "\"}"u8];

        Assert.Equal(
            "Content signature mismatch",
            Record.Exception(() => NativeContentPolicy.Verify(LabJson.Write(envelope), Trust, Baseline))?.Message);
        Assert.ThrowsAny<ArgumentException>(() => NativeContentPolicy.Verify(ContentRelease.Sign(malformed, key), Trust, Baseline));
    }

    [Fact]
    public void The_build_packages_a_key_that_the_client_can_use()
    {
        using var host = new HeadlessHost();
        var trust = LabJson.Parse(host.Engine.Resources.Load<TextResource>(NativeContentPolicy.TrustResource)?.Text);

        // The list must match exactly, so any further member, such as a private part of the key,
        // fails the test.
        Assert.Equal(["modulus", "exponent"], trust.Select(member => member.Key));
        // A modulus of 256 or 512 bytes is an RSA key of 2048 or 4096 bits; a missing one decodes
        // to length 0 and fails.
        Assert.Contains(Convert.FromBase64String(trust.FindText("modulus") ?? "").Length, new[] { 256, 512 });
    }

    /// <summary>
    /// A height may go below zero, but a width of 0 is refused, as is a number that overflows.
    /// Renaming "none" keeps the number of members and is reported as a changed type, while an
    /// added member counts as changed fields. The version must keep its written form: 1.0 is
    /// refused although it equals 1.
    /// </summary>
    [Theory]
    [InlineData("40", "12.5", null)]
    [InlineData("\"height\":0", "\"height\":-3", null)]
    [InlineData("true", "false", null)]
    [InlineData("\"a\"", "\"reworded\"", null)]
    [InlineData("40", "0", "Invalid layout dimension")]
    [InlineData("40", "1000001", "Invalid layout dimension")]
    [InlineData("40", "1e999", "Invalid layout dimension")]
    [InlineData("40", "\"40\"", "Content layout type changed")]
    [InlineData("\"none\"", "\"other\"", "Content layout type changed")]
    [InlineData("true", "true,\"more\":1", "Content layout fields changed")]
    [InlineData("}]", "},{}]", "Content layout structure changed")]
    [InlineData("\"home\"", "\"shop\"", "Layout control/resource identity changed")]
    [InlineData("\"version\":1", "\"version\":1.0", "Layout ABI changed")]
    public void A_layout_may_change_its_values_but_not_its_shape(string original, string changed, string? refusal)
    {
        // The replaced text has to occur in Layout; otherwise the layout stays as it was and is
        // simply accepted.
        var incoming = LabJson.Parse(Layout.Replace(original, changed, StringComparison.Ordinal));

        Assert.Equal(
            refusal,
            Record.Exception(() => NativeContentLayout.ValidateContract("App/home", LabJson.Parse(Layout), incoming))?.Message);
    }
}
