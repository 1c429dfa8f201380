/*
 * Builds small node trees in a headless host and checks the callbacks components get, the layout
 * after a resize, when a frame needs drawing and how its allocations are counted. Recorder writes
 * the name of each callback into a list given to it, or throws at a chosen one. Allocator runs the
 * work a test sets on it in each update.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.Tests.Platform;

public sealed class SceneTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_waits_for_its_node_and_then_gets_its_callbacks_in_order()
    {
        var parent = new Node("Parent", active: false);
        new Node("Child", parent).Add(new Recorder(calls));
        host.Step();
        Assert.Empty(calls);

        parent.Active = true;
        Assert.Equal(["created", "enabled"], calls);
        host.Step();
        host.Engine.SetPaused(true);
        // The list below holds a single update, so this paused step must not add another.
        host.Step();
        parent.Destroy();

        Assert.Equal(["created", "enabled", "started", "update", "late", "render", "paused", "disabled", "destroyed"], calls);
        Assert.Empty(host.Engine.Scene);
    }

    [Fact]
    public void An_error_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        // Has a list of its own, so that only the sound node can supply the render looked for
        // below.
        new Node("Faulty").Add(new Recorder([], failsAt: "update"));
        new Node("Sound").Add(new Recorder(calls));

        host.Step();

        Assert.Contains("render", calls);
        Assert.Equal("update", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void A_stretched_node_follows_the_window_and_hears_of_it_even_while_hidden()
    {
        var canvas = new Node("Canvas").Add<ScreenCanvas>().Node;
        var panel = new Node("Panel", canvas).Stretch(Insets.All(10));
        var corner = new Node("Corner", panel).PlaceFromTopLeft(5, 20, 40, 30);
        panel.Add(new Recorder(calls));

        panel.Active = false;
        host.Resize(new Vector2(822, 1000));
        panel.Active = true;

        // At two pixels a unit the window is 411 by 500, less 10 on each side.
        Assert.Equal(new Vector2(391, 480), panel.Rect.Size);
        // Scene pixels count from the bottom: 1000 less 2 × (10 + 20) above the corner, less its
        // own height of 60, gives 880. The left edge is 2 × (10 + 5) = 30.
        Assert.Equal(new Rect(30, 880, 80, 60), corner.BoundsInScene());
        Assert.Single(calls, "resized");
    }

    [Fact]
    public void A_frame_needs_drawing_only_after_something_visible_has_changed()
    {
        var canvas = new Node("Canvas").Add<ScreenCanvas>().Node;
        var shown = new Node("Shown", canvas).Add<Picture>();
        var hidden = new Node("Hidden", canvas, active: false).Add<Picture>();
        host.Draw().Dispose();

        // The assertion below needs this to be no change, which holds while a new picture is
        // white.
        shown.Color = Color.White;
        hidden.Color = Color.Black;
        hidden.Node.Position = Vector2.One;
        host.Step();
        Assert.False(host.Engine.NeedsDraw);

        shown.Node.Rotation = 5;
        Assert.True(host.Engine.NeedsDraw);
    }

    [Fact]
    public void A_frame_counts_what_it_allocates_except_inside_a_not_counted_scope_which_counts_once_however_deep()
    {
        var allocator = new Node("Allocator").Add<Allocator>();
        // This frame takes up the cost of starting the component, which would otherwise fall into
        // the first frame measured.
        host.Step();
        allocator.Work = Allocator.Counted;
        host.Step();
        var counted = host.Engine.AllocatedLastFrame;

        allocator.Work = Allocator.Nested;
        host.Step();
        var uncounted = host.Engine.AllocatedLastFrame;
        allocator.Work = null;
        host.Step();

        Assert.InRange(counted, 1000, long.MaxValue);
        Assert.Equal(0, uncounted);
        Assert.Equal(0, host.Engine.AllocatedLastFrame);
    }

    sealed class Allocator : Component
    {
        public static readonly Action Counted = () => GC.KeepAlive(new byte[1000]);

        public static readonly Action Nested = () =>
        {
            using (Engine.NotCounted())
            {
                using (Engine.NotCounted())
                {
                    Counted();
                }

                // Still inside the outer scope: closing the inner one must not turn counting back
                // on.
                Counted();
            }
        };

        public Action? Work { get; set; }

        protected override void OnUpdate() => Work?.Invoke();
    }

    sealed class Recorder(List<string> calls, string? failsAt = null) : Component
    {
        protected override void OnCreated() => Note("created");
        protected override void OnEnabled() => Note("enabled");
        protected override void OnStarted() => Note("started");
        protected override void OnUpdate() => Note("update");
        protected override void OnLateUpdate() => Note("late");
        protected override void OnBeforeRender() => Note("render");
        protected override void OnSizeChanged() => Note("resized");
        protected override void OnPauseChanged(bool paused) => Note("paused");
        protected override void OnDisabled() => Note("disabled");
        protected override void OnDestroyed() => Note("destroyed");

        /// <summary>
        /// The argument is evaluated first, so a failing callback throws before its name is added,
        /// and the error's message is that name.
        /// </summary>
        void Note(string call) => calls.Add(call == failsAt ? throw new InvalidOperationException(call) : call);
    }
}
