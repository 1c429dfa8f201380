/*
 * Registers one sound per tune, at the tunes' own sample rate, and one per effect at 44100, where
 * a callback plays the effect on a new unlooped tape and masters it to its peak and room.
 */
namespace Zelk.Content;

/// <summary>Every sound effect and every loop of music.</summary>
public sealed class AudioSet() : ContentSet("Audio")
{
    const int EffectSampleRate = 44100;

    public override void Build(ContentWriter output)
    {
        foreach (var tune in Repertoire.Tunes)
        {
            output.Sound($"NativeMatchAudio/music/{tune.Scene}", Tune.SampleRate, tune.Record);
        }

        foreach (var effect in SoundEffects.All)
        {
            output.Sound(effect.Path, EffectSampleRate, () =>
            {
                var tape = new Tape(EffectSampleRate, effect.Seconds, loops: false);
                effect.Play(tape);
                return tape.Master(effect.Peak, effect.Room);
            });
        }
    }
}
