/*
 * Poses one seat's orbit, check and avatar from two clocks, one for a changed avatar and one for a
 * player's arrival. Cache must take the nodes after an applied layout, Bind compares the seat with
 * what it last showed and restarts the clocks, and Advance picks between the searching motion and
 * the locked pose.
 */
using static Zelk.UiToolkit.Easing;

namespace Zelk.Screens;

/// <summary>One seat of the matching page: an orbit and a popping placeholder while it is empty, a lock-in when it fills.</summary>
sealed class SeatMotion(int slot)
{
    const float OrbitSeconds = 1.15f;
    const float PopSeconds = 0.62f;
    const float LockSeconds = 0.42f;
    const float CheckDelaySeconds = 0.08f;

    readonly MotionClock pop = new();
    readonly MotionClock lockIn = new();
    (Puppet Orbit, Puppet Check, Puppet Avatar)? nodes;
    bool filled;
    int avatar = -1;

    public void Cache(SourcePage page) => nodes = (new(page[$"Orbit {slot}"]), new(page[$"Check {slot}"]), new(page[$"Avatar {slot}"]));

    /// <summary>
    /// Shown avatars are clamped to 0 or more, so -1 makes the next Bind restart the pop, and the
    /// lock-in too if a player is there.
    /// </summary>
    public void Forget() => (filled, avatar) = (false, -1);

    public void Bind(bool hasPlayer, int shownAvatar)
    {
        if (hasPlayer && !filled)
        {
            lockIn.Restart();
        }

        if (shownAvatar != avatar)
        {
            pop.Restart();
        }

        (filled, avatar) = (hasPlayer || slot == 0, shownAvatar);
    }

    /// <param name="now">The frame's time.</param>
    /// <param name="searchSeconds">How long the search has been shown; none in any other phase.</param>
    /// <param name="still">Whether motion is reduced.</param>
    public void Advance(double now, float? searchSeconds, bool still)
    {
        if (nodes is not var (orbit, check, picture))
        {
            return;
        }

        // Reading both clocks here starts a restarted one in this frame, whichever branch follows.
        var (popped, locked) = (pop.SecondsAt(now) / PopSeconds, lockIn.SecondsAt(now));
        if (!still && !filled && searchSeconds is { } seconds)
        {
            orbit.Pose(angle: -360 * (seconds / OrbitSeconds % 1));
            Pop(picture, popped);
        }
        else
        {
            orbit.Pose();
            // Infinity gives the final pose under reduced motion, in an empty seat outside the
            // search, and in the player's own seat, which has no lock-in.
            LockIn(picture, check, still || !filled || slot == 0 ? float.PositiveInfinity : locked);
        }
    }

    static void Pop(Puppet picture, float p) => picture.Pose(
        opacity: Through(p, (0, 0.28f), (0.62f, 0.9f), (1, 0.78f)),
        scale: Through(p, (0, 0.92f), (0.62f, 1.025f), (1, 1)),
        rise: Through(p, (0, -5), (0.62f, 1), (1, 0)));

    static void LockIn(Puppet picture, Puppet check, float seconds)
    {
        // The check trails by 0.08 seconds, so r is negative at first and the whole lock-in ends
        // after 0.08 + 0.42 = 0.5 seconds.
        var (q, r) = (seconds / LockSeconds, (seconds - CheckDelaySeconds) / LockSeconds);
        picture.Pose(opacity: Through(q, (0, 0.58f), (0.68f, 1)), scale: Through(q, (0, 0.86f), (0.68f, 1.055f), (1, 1)));
        check.Pose(
            opacity: Through(r, (0, 0), (0.72f, 1)),
            scale: Through(r, (0, 0.35f), (0.72f, 1.14f), (1, 1)),
            angle: Through(r, (0, 12), (0.72f, -3), (1, 0)));
    }
}
