/*
 * Drives Actor components through a headless engine in fixed steps and compares position, scale,
 * rotation and colour with values worked out from the elapsed time. MakeActor builds the object
 * and wires OnStart and OnStop to two counters; a test then calls the actor's acting methods, or
 * leaves it to autoplay, and steps the host. Time passes only in Step, so the expected values
 * follow from the number of frames. Position actings take X and Y of From and To as fractions of a
 * 1280 by 720 screen.
 */
using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;
using Veskor;

namespace Ashfront.Tests.Game.UiLib;

public class ActorTests
{
    /// <summary>
    /// Seconds per step. An eighth is exact in binary floating point, so sums of frames meet the
    /// ends of the legs without rounding drift.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly Engine _engine = new();
    private readonly HeadlessHost _host;
    private int _starts;
    private int _stops;

    /// <summary>
    /// The host needs _engine, which a field initialiser cannot refer to. xUnit builds a new
    /// instance for each test case, so the counters start at zero.
    /// </summary>
    public ActorTests() => _host = new HeadlessHost(_engine, Frame);

    private Actor MakeActor(ActingType type, ActorData data, bool active = true, bool ui = false, SceneObject? parent = null)
    {
        // Kept inactive until type, data and listeners are in place, so that an autoplay start is
        // counted. With active false the caller activates it after adding more components.
        var o = _engine.CreateObject("actor", parent, active: false);
        if (ui) o.Add<UIRect>().Size = new Vector2(200, 100);
        var actor = o.Add<Actor>();
        actor.Type = type;
        actor.ActorData = data;
        actor.OnStart.AddListener(() => _starts++);
        actor.OnStop.AddListener(() => _stops++);
        if (active) o.Activate();
        return actor;
    }

    [Fact]
    public void A_start_over_position_acting_never_stops_and_fires_on_start_at_every_restart()
    {
        var actor = MakeActor(ActingType.Position, new ActorData
        {
            Time = 0.5f, LoopType = LoopType.StartOver, From = new Vector4(0, 0, 0, 0), To = new Vector4(0.5f, 0, 0, 0),
        });
        actor.PerformActing();
        _host.Step(2);
        // Two frames are half of the 0.5 s leg, so X is half of 0.5 of the 1280 width: 320.
        Assert.Equal(320f, actor.Transform.Position.X, 2);

        _host.Step(4 * 10);
        // Forty frames are 5 s, or ten legs; the range allows one start more or less.
        Assert.InRange(_starts, 9, 11);
        Assert.Equal(0, _stops);
        Assert.Equal(1, Tweening.CountOf(actor.SceneObject));
    }

    [Fact]
    public void Autoplay_acts_once_when_the_actor_starts_and_again_on_every_reactivation()
    {
        var actor = MakeActor(ActingType.Scale, new ActorData
        {
            IsAutoPlay = true, IsOnce = true, Time = 0.25f, From = new Vector4(0, 0, 0, 0), To = new Vector4(2, 2, 2, 0),
        });
        // Autoplay starts the acting, with no call from the test. It lasts two frames, so four
        // leave room for the start.
        _host.Step(4);
        Assert.Equal(1, _starts);
        Assert.Equal(1, _stops);
        Assert.Equal(new Vector3(2), actor.Transform.LocalScale);

        actor.SceneObject.Deactivate();
        actor.SceneObject.Activate();
        _host.Step(4);
        Assert.Equal(2, _starts);
        Assert.Equal(2, _stops);
    }

    [Fact]
    public void Do_position_tween_jumps_to_from_and_a_second_call_restarts_the_move()
    {
        var actor = MakeActor(ActingType.Position, new ActorData());
        var from = new Vector3(0, 0, 0);
        var to = new Vector3(8, 0, 0);
        actor.DoPositionTween(from, to, 1, 0, Ease.Linear);
        _host.Step(4);
        Assert.Equal(4f, actor.Transform.Position.X, 3);

        actor.DoPositionTween(from, to, 1, 0, Ease.Linear);
        Assert.Equal(Vector3.Zero, actor.Transform.Position);
        _host.Step(4);
        Assert.Equal(4f, actor.Transform.Position.X, 3);
        // A full second has passed since the first call, so an uncancelled first move would have
        // ended and counted a stop by now.
        Assert.Equal(0, _stops);
        _host.Step(4);
        Assert.Equal(8f, actor.Transform.Position.X, 3);
        Assert.Equal(1, _stops);
        Assert.Equal(0, _starts);
    }

    [Theory]
    [InlineData(ActingType.Scale)]
    [InlineData(ActingType.Rotation)]
    [InlineData(ActingType.Position)]
    [InlineData(ActingType.Color)]
    public void With_acting_disabled_nothing_happens(ActingType type)
    {
        // With IsActive false, neither autoplay nor the two explicit calls create a tween, and no
        // end value is applied: scale stays one and position zero.
        var actor = MakeActor(type, new ActorData { IsActive = false, IsOnce = true, IsAutoPlay = true, To = Vector4.One });
        _host.Step(2);
        actor.PerformActing();
        actor.PerformReverseActing();
        _host.Step(2);
        Assert.Equal(0, _starts);
        Assert.Equal(0, Tweening.CountOf(actor.SceneObject));
        Assert.Equal(Vector3.One, actor.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, actor.Transform.Position);
    }

    [Fact]
    public void Deactivation_cancels_a_looping_acting()
    {
        var actor = MakeActor(ActingType.Scale, new ActorData
        {
            IsLoop = true, Time = 0.5f, From = new Vector4(1, 1, 1, 0), To = new Vector4(2, 2, 2, 0),
        });
        actor.PerformActing();
        _host.Step(2);
        Assert.True(actor.ActorData.IsActing);
        actor.SceneObject.Deactivate();
        Assert.Equal(0, Tweening.CountOf(actor.SceneObject));
    }

    [Fact]
    public void Scale_ping_pong_for_the_count_ends_at_from_and_reverse_plays_to_from()
    {
        var data = new ActorData { Time = 0.5f, TweenCount = 2, From = new Vector4(1, 1, 1, 0), To = new Vector4(3, 3, 3, 0) };
        var actor = MakeActor(ActingType.Scale, data);
        actor.PerformActing();
        _host.Step(2);
        Assert.True(data.IsActing);
        // Two legs of 0.5 s take eight frames, and the nine stepped by then pass the end. The
        // second leg runs back, so the scale ends at From.
        _host.Step(7);
        Assert.Equal(1f, actor.Transform.LocalScale.X, 3);
        Assert.False(data.IsActing);
        Assert.Equal(1, _stops);

        data.IsOnce = true;
        // Reverse starts from To: after one frame, a quarter of the leg, the scale is 3 - 2 * 0.25
        // = 2.5.
        actor.PerformReverseActing();
        _host.Step(1);
        Assert.Equal(3f - 2f * 0.25f, actor.Transform.LocalScale.X, 3);
        _host.Step(4);
        Assert.Equal(1f, actor.Transform.LocalScale.X, 3);
        Assert.Equal(1, _starts);
        Assert.Equal(2, _stops);
    }

    [Fact]
    public void A_ui_element_moves_its_pivot_to_the_fraction_of_the_canvas()
    {
        var canvas = _engine.CreateObject("canvas", active: false);
        canvas.Add<Canvas>();
        canvas.Add<UIRect>().Stretch();
        var actor = MakeActor(ActingType.Position, new ActorData
        {
            IsOnce = true, Time = 0.25f, From = new Vector4(0, 0, 0, 0), To = new Vector4(0.25f, 0.75f, 0, 0),
        }, ui: true, parent: canvas);
        actor.PerformActing();
        _host.Step(3);
        var rect = actor.SceneObject.Get<UIRect>()!.CanvasRect;
        // 0.25 of 1280 is 320 and 0.75 of 720 is 540.
        Assert.Equal(320f, rect.Center.X, 2);
        Assert.Equal(540f, rect.Center.Y, 2);
        Assert.Equal(1, _stops);
    }

    [Fact]
    public void A_once_position_acting_remembers_its_start_and_reverse_returns_there()
    {
        var actor = MakeActor(ActingType.Position, new ActorData
        {
            IsOnce = true, Time = 0.25f, From = new Vector4(0.5f, 0.5f, 2, 0), To = new Vector4(1, 1, 2, 0),
        });
        actor.PerformActing();
        _host.Step(3);
        // X and Y are scaled by the screen size while Z is used as it is, so the 2 stays 2 both
        // ways.
        Assert.Equal(new Vector3(1280, 720, 2), actor.Transform.Position);
        actor.PerformReverseActing();
        _host.Step(3);
        Assert.Equal(new Vector3(640, 360, 2), actor.Transform.Position);
    }

    [Fact]
    public void Colour_acting_tints_a_picture_when_the_hues_differ_and_fades_the_canvas_alpha_otherwise()
    {
        var tinted = MakeActor(ActingType.Color, new ActorData
        {
            IsOnce = true, Time = 0.25f, From = new Vector4(1, 0, 0, 1), To = new Vector4(0, 0, 1, 1),
        }, active: false);
        var image = tinted.SceneObject.Add<Image>();
        tinted.SceneObject.Activate();
        var faded = MakeActor(ActingType.Color, new ActorData
        {
            IsOnce = true, Time = 0.25f, From = new Vector4(1, 1, 1, 1), To = new Vector4(1, 1, 1, 0.2f),
        }, active: false);
        var fadedImage = faded.SceneObject.Add<Image>();
        faded.SceneObject.Activate();

        tinted.PerformActing();
        faded.PerformActing();
        _host.Step(3);

        Assert.Equal(Color.Blue, image.Color);
        Assert.Equal(Color.White, fadedImage.Color);
        // The fade leaves the picture white and goes to a CanvasGroup that the test itself did not
        // add.
        Assert.Equal(0.2f, faded.SceneObject.Get<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(2, _stops);
    }

    [Fact]
    public void A_start_over_rotation_spins_about_the_forward_axis_for_ever()
    {
        var actor = MakeActor(ActingType.Rotation, new ActorData
        {
            IsLoop = true, LoopType = LoopType.StartOver, Time = 1f, From = new Vector4(0, 0, 1, 0),
        });
        actor.PerformActing();
        _host.Step(2);
        // The rotation starts at From (a 1 degree roll) and turns From.z times -360 degrees a leg.
        Assert.Equal(1f - 90f + 360f, actor.Transform.LocalAngles.Z, 1);
        // Forty frames are five more whole turns of 1 s, which bring back the same angle: 1 - 90 +
        // 360 = 271.
        _host.Step(8 * 5);
        Assert.Equal(1f - 90f + 360f, actor.Transform.LocalAngles.Z, 1);
        Assert.True(actor.ActorData.IsActing);
        Assert.Equal(0, _stops);
    }
}
