namespace Zelk.Content;

/// <summary>The echo of a tiled hall: parallel damped delays, smeared by two all-pass filters.</summary>
static class Reverberation
{
    const float Feedback = 0.8f;
    const float Brightness = 0.6f;
    const float Diffusion = 0.5f;

    static readonly double[] WallSeconds = [0.0297, 0.0371, 0.0411, 0.0437, 0.0533, 0.0619];
    static readonly double[] SmearSeconds = [0.0051, 0.0126];

    public static float[] Of(float[] dry, int sampleRate, bool loops)
    {
        // A loop is played twice and the second echo kept, so that the room already rings at its first sample.
        float[] input = loops ? [.. dry, .. dry] : dry;
        var wet = new float[input.Length];
        foreach (var seconds in WallSeconds)
        {
            Reflect(input, wet, new float[(int)(seconds * sampleRate)]);
        }

        foreach (var seconds in SmearSeconds)
        {
            Smear(wet, new float[(int)(seconds * sampleRate)]);
        }

        return wet[^dry.Length..];
    }

    static void Reflect(float[] input, float[] wet, float[] delay)
    {
        var damped = 0f;
        for (var index = 0; index < input.Length; index++)
        {
            ref var slot = ref delay[index % delay.Length];
            wet[index] += slot / WallSeconds.Length;
            damped += Brightness * (slot - damped);
            slot = input[index] + Feedback * damped;
        }
    }

    static void Smear(float[] wet, float[] delay)
    {
        for (var index = 0; index < wet.Length; index++)
        {
            ref var slot = ref delay[index % delay.Length];
            var stored = wet[index] + Diffusion * slot;
            wet[index] = slot - Diffusion * stored;
            slot = stored;
        }
    }
}
