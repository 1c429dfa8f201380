using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.App.Root;

/// <summary>One sound at a time from a folder of clips. Its player is made on first use.</summary>
sealed class SoundChannel(Node owner, string name, string folder, bool loops)
{
    public SoundPlayer? Source { get; private set; }

    public int Starts { get; private set; }

    public bool IsPlaying => Source is { IsPlaying: true };

    /// <summary>Cuts off what was playing. A clip that is missing gives silence and changes nothing.</summary>
    public bool Play(string clipName, float gain)
    {
        if (NativeResources.Load<AudioClip>(folder + clipName) is not { } clip)
        {
            return false;
        }

        Source ??= new Node(name, owner).Add(new SoundPlayer { Loop = loops });
        Source.Stop();
        if (loops && Source.Clip != clip)
        {
            // A loop is long, and only one is heard at a time.
            Source.Clip?.Evict();
        }

        Source.Clip = clip;
        Source.Volume = gain;
        Source.Play();
        Starts++;
        return true;
    }

    public void Stop() => Source?.Stop();

    public void Release()
    {
        Stop();
        Source?.Node.Destroy();
        Source = null;
    }
}
