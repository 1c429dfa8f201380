namespace Zelk.App.Root;

/// <summary>The root's side of rewarded videos.</summary>
public sealed class VideoSection(ShellContext shell)
{
    public bool IsBusy => false;

    public void KeepIdentity()
    {
    }
}
