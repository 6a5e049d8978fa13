/*
 * Checks tweens by stepping an engine in fixed frames and reading the animated values at known
 * moments. Tweening starts a tween and returns a handle that sets delay, loops, ease and
 * callbacks, or cancels it; the engine's TweenRunner moves the running tweens on as the host
 * steps. Eight frames make one second, so step counts translate directly into expected positions.
 * Covered are timing, loop modes, callbacks, cancelling, reused records, destroyed objects, scene
 * loads and allocation.
 */
using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;

namespace Ashfront.Tests.Tween;

public class TweenRunnerTests
{
    // Frames of 1/8 s add up exactly in binary floating point.
    private const float Frame = 0.125f;

    private readonly Engine _engine = new();
    private readonly HeadlessHost _host;
    private readonly SceneObject _box;

    /// <summary>
    /// xUnit creates a new instance for each test case, so every one starts with its own engine and
    /// a box at the origin.
    /// </summary>
    public TweenRunnerTests()
    {
        _host = new HeadlessHost(_engine, Frame);
        _box = _engine.CreateObject("box");
    }

    private float X => _box.Transform.LocalPosition.X;

    private TweenHandle MoveXTo(float x, float seconds) =>
        Tweening.LocalPosition(_box.Transform, new Vector3(x, 0, 0), seconds);

    [Fact]
    public void A_move_passes_the_middle_and_lands_on_its_target_then_completes_once()
    {
        int completed = 0;
        MoveXTo(10, 1).OnComplete(() => completed++);
        // Four frames are half of the one-second move, so x is 5. The last four steps run past the
        // end to show that completion is not called again.
        _host.Step(4);
        Assert.Equal(5f, X, 4);
        _host.Step(4);
        Assert.Equal(10f, X, 4);
        _host.Step(4);
        Assert.Equal(1, completed);
        Assert.Equal(0, TweenRunner.For(_engine).ActiveCount);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_callback_runs_before_the_start_value_is_taken()
    {
        int started = 0;
        MoveXTo(10, 1).SetDelay(0.5f).OnStart(() =>
        {
            started++;
            _box.Transform.LocalPosition = new Vector3(-10, 0, 0);
        });
        // The delay is four frames, so after three nothing has started. On the fourth the callback
        // moves the box to -10, and the tween must take that as its start: halfway to 10 is then
        // 0, where a start value read too early would give 5.
        _host.Step(3);
        Assert.Equal(0, started);
        Assert.Equal(0f, X);
        _host.Step(1);
        Assert.Equal(1, started);
        Assert.Equal(-10f, X, 4);
        _host.Step(4);
        Assert.Equal(0f, X, 4);
        _host.Step(4);
        Assert.Equal(10f, X, 4);
        Assert.Equal(1, started);
    }

    [Theory]
    // mode, legs, x after 1.5 s, x at the end
    [InlineData(LoopMode.PingPong, 2, 5f, 0f)]
    [InlineData(LoopMode.PingPong, 3, 5f, 10f)]
    [InlineData(LoopMode.Restart, 2, 5f, 10f)]
    [InlineData(LoopMode.Restart, 3, 5f, 10f)]
    [InlineData(LoopMode.Incremental, 2, 15f, 20f)]
    [InlineData(LoopMode.Incremental, 3, 15f, 30f)]
    public void Loop_modes_play_their_legs_and_end_where_the_last_leg_ends(LoopMode mode, int legs, float midSecondLeg, float end)
    {
        int completed = 0;
        MoveXTo(10, 1).SetLoops(legs, mode).OnComplete(() => completed++);
        // Twelve frames are 1.5 s, the middle of the second leg. Ping-pong is on its way back from
        // 10 to 0 and restart goes from 0 to 10 again, both at 5; incremental goes on from 10 to
        // 20 and is at 15.
        _host.Step(12);
        Assert.Equal(midSecondLeg, X, 4);
        Assert.Equal(0, completed);
        // More frames than the remaining legs need, so the end value must also hold after
        // completion.
        _host.Step(8 * legs);
        Assert.Equal(end, X, 4);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Ping_pong_for_ever_keeps_going_and_never_completes()
    {
        bool completed = false;
        var handle = MoveXTo(10, 1).SetLoops(-1, LoopMode.PingPong).OnComplete(() => completed = true);
        // 322 frames are 40 full legs and a quarter. After an even number of legs the box moves
        // forward again, so x is 2.5; eight frames later it is a quarter into the way back, at
        // 7.5.
        _host.Step(8 * 40 + 2);
        Assert.True(handle.IsActive);
        Assert.False(completed);
        Assert.Equal(2.5f, X, 3);
        _host.Step(8);
        Assert.Equal(7.5f, X, 3);
    }

    [Fact]
    public void A_later_completion_replaces_the_earlier_one()
    {
        var calls = new List<string>();
        var handle = MoveXTo(10, 0.5f).OnComplete(() => calls.Add("first"));
        handle.OnComplete(() => calls.Add("second"));
        _host.Step(8);
        Assert.Equal(new[] { "second" }, calls);
    }

    [Fact]
    public void Cancel_all_stops_every_tween_of_one_object_without_completions()
    {
        var other = _engine.CreateObject("other");
        var image = _box.Add<Image>();
        int completed = 0;
        MoveXTo(10, 1).OnComplete(() => completed++);
        Tweening.LocalScale(_box.Transform, new Vector3(3), 1).OnComplete(() => completed++);
        // This tween targets a component, not the transform, yet it belongs to the box and must be
        // stopped along with the other two.
        Tweening.Tint(image, Color.Clear, 1).OnComplete(() => completed++);
        var survivor = Tweening.LocalPosition(other.Transform, Vector3.One, 1);
        _host.Step(4);

        Tweening.CancelAll(_box);
        float x = X;
        // Twelve frames in total, enough for the other object's one-second tween to finish, which
        // shows that only the box's tweens were cancelled.
        _host.Step(8);

        Assert.Equal(x, X);
        Assert.Equal(0, completed);
        Assert.Equal(0, Tweening.CountOf(_box));
        Assert.Equal(Vector3.One, other.Transform.LocalPosition);
        Assert.False(survivor.IsActive);
    }

    [Fact]
    public void Calls_on_a_finished_handle_do_nothing_even_when_its_record_is_reused()
    {
        // Lasts a single frame, so it is over after two steps and its record is free for the next
        // tween.
        var old = MoveXTo(10, 0.125f);
        _host.Step(2);
        Assert.False(old.IsActive);

        int completed = 0;
        var fresh = Tweening.LocalScale(_box.Transform, new Vector3(2), 1).OnComplete(() => completed++);
        // If the old handle still reached the reused record, this would cancel the new tween, and
        // the next line would replace its callback and make the count 100 instead of 1.
        old.Cancel();
        old.OnComplete(() => completed += 100);
        Assert.True(fresh.IsActive);
        _host.Step(9);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Time_scale_zero_holds_tweens_and_their_delays()
    {
        MoveXTo(10, 1).SetDelay(0.25f);
        _engine.Clock.TimeScale = 0;
        // At normal speed these 20 frames would be 2.5 s, well past the delay and the move. Once
        // time runs again, two frames use up the delay and four bring the move to its middle.
        _host.Step(20);
        Assert.Equal(0f, X);
        _engine.Clock.TimeScale = 1;
        _host.Step(2 + 4);
        Assert.Equal(5f, X, 4);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_are_dropped_without_callbacks()
    {
        var image = _box.Add<Image>();
        bool called = false;
        MoveXTo(10, 1).OnComplete(() => called = true);
        // One tween on the transform and one on a component: destroying the object must drop both,
        // and neither may report completion.
        Tweening.Tint(image, Color.Black, 1).OnComplete(() => called = true);
        _host.Step(2);
        _box.Destroy();
        _host.Step(10);
        Assert.False(called);
        Assert.Equal(0, TweenRunner.For(_engine).ActiveCount);
    }

    [Fact]
    public void Tweens_run_on_inactive_objects_and_on_across_scene_loads()
    {
        _engine.Scenes.Register(new SceneDefinition("A", _ => Array.Empty<float>()));
        _engine.Scenes.Register(new SceneDefinition("B", _ => Array.Empty<float>()));
        _engine.Scenes.LoadAtOnce("A");
        var keeper = _engine.CreateObject("keeper");
        keeper.KeepAcrossScenes();
        // Inactive and kept alive only through its parent, so one tween covers both claims. The
        // move takes eight frames, four before and four after the scene change, and must still
        // reach 8.
        var hidden = _engine.CreateObject("hidden", keeper, active: false);
        Tweening.LocalPosition(hidden.Transform, new Vector3(8, 0, 0), 1);

        _host.Step(4);
        _engine.Scenes.Load("B");
        _host.Step(4);

        Assert.Equal(8f, hidden.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Rotation_colour_alpha_and_number_tweens_reach_their_targets()
    {
        var image = _box.Add<Image>();
        var group = _box.Add<CanvasGroup>();
        float number = 0;
        Tweening.Euler(_box.Transform, new Vector3(0, 90, 0), 1);
        Tweening.Tint(image, new Color(1, 0, 0, 0.5f), 1);
        Tweening.GroupAlpha(group, 0.25f, 1);
        Tweening.Number(_box, 2, 4, 1, v => number = v);
        _host.Step(4);
        Assert.Equal(45f, _box.Transform.EulerAngles.Y, 2);
        Assert.Equal(3f, number, 4);
        _host.Step(4);
        Assert.Equal(90f, _box.Transform.EulerAngles.Y, 2);
        // Compared without a tolerance: the colour must end exactly on its target.
        Assert.Equal(new Color(1, 0, 0, 0.5f), image.Color);
        Assert.Equal(0.25f, group.Alpha, 4);
        Assert.Equal(4f, number, 4);
    }

    [Fact]
    public void Euler_tweens_turn_the_short_way_and_spins_keep_full_turns()
    {
        // From 330 to 30 the short way is 60 degrees up through 360, so the middle is 0; the long
        // way would pass 180. AngleDifference is used because the angle may read as just under
        // 360.
        _box.Transform.EulerAngles = new Vector3(0, 0, 330);
        Tweening.Euler(_box.Transform, new Vector3(0, 0, 30), 1);
        var wheel = _engine.CreateObject("wheel");
        // A spin of -360 ends where it began, so taking the short way would not move it at all.
        // Halfway it is at -180, read as 180, and after six frames at -270, read as 90.
        Tweening.Spin(wheel.Transform, Vector3.UnitZ, -360, 1);
        _host.Step(4);
        Assert.Equal(0f, MathUtil.AngleDifference(0, _box.Transform.EulerAngles.Z), 2);
        Assert.Equal(180f, wheel.Transform.LocalAngles.Z, 2);
        _host.Step(2);
        Assert.Equal(90f, wheel.Transform.LocalAngles.Z, 2);
    }

    [Fact]
    public void Ticking_running_tweens_allocates_nothing()
    {
        var runner = TweenRunner.For(_engine);
        for (int i = 0; i < 50; i++)
        {
            var o = _engine.CreateObject("o" + i);
            // Endless loops keep these tweens from finishing during the measurement, so it covers
            // running tweens and not their start or end.
            Tweening.LocalPosition(o.Transform, Vector3.One, 100).SetLoops(-1, LoopMode.PingPong).SetEase(Ease.OutBounce);
            Tweening.Spin(o.Transform, Vector3.UnitY, 360, 2).SetLoops(-1, LoopMode.Incremental);
        }
        // A few ordinary frames first, so that one-time work of starting the tweens is done before
        // counting.
        _host.Step(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ticks the runner directly and not through the host, so allocations elsewhere in a frame
        // cannot affect the result.
        for (int i = 0; i < 200; i++) runner.Tick();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
