namespace Zelk.Content;

/// <summary>A shader resource is the name of one of the engine's paint modes.</summary>
public sealed class ShadersSet() : ContentSet("Shaders")
{
    public override void Build(ContentWriter output)
    {
        output.Add(ContentKind.Shader, "Table/ScoreInk", () => [.. "Ink"u8]);
        output.Add(ContentKind.Shader, "App/FirstPlayMuted", () => [.. "Muted"u8]);
        output.Add(ContentKind.Shader, "Table/Scenery/GreenTableBackdrop", () => [.. "Scenery"u8]);
    }
}
