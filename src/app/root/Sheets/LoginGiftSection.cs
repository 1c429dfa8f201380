namespace Zelk.App.Root;

/// <summary>The root's side of the seven-day login gift.</summary>
public sealed class LoginGiftSection(ShellContext shell, Func<bool> unobstructed)
{
    public bool IsOpen => false;

    public void TickLoginReward()
    {
    }

    public void Close()
    {
    }
}
