/*
 * Checks small, mostly independent components on a bare engine driven by a headless host. xUnit
 * makes a new instance of the class for each test, so engine, host and pointer are not shared
 * between tests. Input comes from a fake pointer whose fields a test sets before stepping the
 * host, which makes the frame the moment a press is seen. Components that act on activation are
 * built on inactive objects, so that they can be configured before they run.
 */
using System.Numerics;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Game.Gameplay.Components;

public class SmallComponentTests
{
    private readonly Engine _engine = new();
    private readonly HeadlessHost _host;

    private readonly Pointer _pointer = new();

    public SmallComponentTests()
    {
        _host = new HeadlessHost(_engine);
        _engine.InputSource = _pointer;
    }

    private Scene Scene => _engine.Scenes.Active;

    /// <summary>
    /// Sets the world position after parenting, so the local position becomes the offset from the
    /// parent: world x = 105 under a parent at 100 gives local x = 5.
    /// </summary>
    private SceneObject At(string name, Vector3 world, SceneObject? parent = null)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.Position = world;
        return o;
    }

    [Fact]
    public void The_closest_object_keeps_the_first_of_equal_distances_and_an_empty_list_gives_none()
    {
        var reference = At("Me", Vector3.Zero).Transform;
        var far = At("Far", new Vector3(9, 0, 0));
        var first = At("First", new Vector3(0, 0, 3));
        var second = At("Second", new Vector3(3, 0, 0));
        var third = At("Third", new Vector3(0, -3, 0));

        // The distances are 9, 3, 3 and 3, so three objects tie and the earliest in the list wins.
        // The next check swaps two of them to show that list order decides.
        Assert.Same(first, Utility.GetClosestObject(reference, new[] { far, first, second, third }, false));
        Assert.Same(second, Utility.GetClosestObject(reference, new[] { second, first }, false));
        Assert.Same(far, Utility.GetClosestObject(reference, new[] { far }, false));
        Assert.Null(Utility.GetClosestObject(reference, Array.Empty<SceneObject>(), false));
    }

    [Fact]
    public void Local_positions_are_compared_when_asked()
    {
        var shifted = At("Shifted", new Vector3(100, 0, 0));
        var reference = At("Me", new Vector3(100, 0, 0), shifted).Transform;
        var rootNear = At("RootTwoAlong", new Vector3(2, 0, 0));
        var sibling = At("SiblingFiveAlong", new Vector3(105, 0, 0), shifted);

        // In world space the reference is at x = 100, so the sibling is 5 away and the root object
        // 98. In local space the reference is at 0, the root object at 2 and the sibling at 5,
        // which turns the answer round.
        Assert.Same(sibling, Utility.GetClosestObject(reference, new[] { rootNear, sibling }, false));
        Assert.Same(rootNear, Utility.GetClosestObject(reference, new[] { rootNear, sibling }, true));
    }

    [Fact]
    public void Each_press_of_the_pointer_flies_a_coin_and_counts_from_6()
    {
        var counter = Scene.CreateObject("Cash");
        counter.Add<UIRect>();
        var score = counter.Add<Text>();
        var coins = counter.Add<GenerateCoin>();
        coins.Score = score;
        coins.Target = counter.Transform;
        // This frame comes before any press, and the coin template must be registered by its end.
        _host.Step();
        Assert.True(_engine.Resources.HasTemplate(CoinTemplate.Name));

        _pointer.Position = new Vector2(200, 300);
        _pointer.Down = true;
        _host.Step();
        // The first press already shows 6, and the braces are part of the displayed text.
        Assert.Equal("{6}", score.Value);
        Assert.Equal(1, counter.ChildCount);
        Assert.Equal(CoinTemplate.Name, counter.GetChild(0).Name);

        // Holding the button for three more frames must not count again. The release needs a frame
        // of its own, or the next press would look like the same hold.
        _host.Step(3);
        Assert.Equal("{6}", score.Value);
        _pointer.Down = false;
        _host.Step();
        _pointer.Down = true;
        _host.Step();
        Assert.Equal(("{7}", 7), (score.Value, coins.Count));

        // Timed from the second press, so both coins have outlived their lifetime and left the
        // counter's children.
        _host.Run(CoinTemplate.Lifetime + 0.2f);
        Assert.Equal(0, counter.ChildCount);
    }

    /// <summary>
    /// The pitch is the larger of the time scale and 0.5: 0.7 stays 0.7, while 0.3 and 0 both
    /// become 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.7f, 0.7f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0f, 0.5f)]
    public void A_random_sound_plays_at_the_time_scale_but_never_below_half_pitch(float timeScale, float pitch)
    {
        // Built inactive because the sound plays inside Activate, with no host step; clips and
        // time scale must be set by then. Activating a second time plays again.
        var o = Scene.CreateObject("Voice", active: false);
        var source = o.Add<AudioSource>();
        var audio = o.Add<RandomAudio>();
        audio.Sounds = CreatureSounds.Groans;
        _engine.Clock.TimeScale = timeScale;

        o.Activate();

        Assert.Equal((pitch, 1), (source.Pitch, source.PlayCount));
        o.Deactivate();
        o.Activate();
        Assert.Equal(2, source.PlayCount);
    }

    [Fact]
    public void Without_a_source_or_clips_nothing_is_played()
    {
        var silent = Scene.CreateObject("NoClips", active: false);
        var source = silent.Add<AudioSource>();
        silent.Add<RandomAudio>();
        silent.Activate();
        Assert.Equal(0, source.PlayCount);

        var bare = Scene.CreateObject("NoSource", active: false);
        bare.Add<RandomAudio>().Sounds = CreatureSounds.Groans;
        bare.Activate();
        // With no source on the object to ask, the engine-wide count is read; it also covers the
        // silent object above.
        Assert.Equal(0, _engine.Audio.PlayRequests);
    }

    [Fact]
    public void Signs_and_bars_face_their_target_and_the_input_logger_logs_a_held_button()
    {
        var eye = At("Eye", new Vector3(10, 0, 0)).Transform;
        var sign = Scene.CreateObject("Sign").Add<lookat>();
        sign.Target = eye;
        var bar = Scene.CreateObject("Bar").Add<BillBoard>();
        bar.SetTarget(eye);
        Scene.CreateObject("Diagnostics").Add<Inputmanager>();

        _pointer.Down = true;
        _host.Step();

        // For unit vectors a dot product above 0.999 means facing within about 2.6 degrees of +X,
        // where the eye is.
        Assert.True(Vector3.Dot(sign.Transform.Forward, Vector3.UnitX) > 0.999f);
        Assert.True(Vector3.Dot(bar.Transform.Forward, Vector3.UnitX) > 0.999f);
        Assert.True(_engine.Log.Contains(Inputmanager.HoldingLine));
    }

    /// <summary>
    /// Copies its two fields into the input state on each poll, so a value stays in force until the
    /// test changes it.
    /// </summary>
    private sealed class Pointer : IInputSource
    {
        public Vector2 Position;
        public bool Down;

        public void Poll(InputState state)
        {
            state.SetMousePosition(Position);
            state.SetMouseButton(MouseButton.Left, Down);
        }
    }
}
