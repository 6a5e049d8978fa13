/*
 * Tests when footsteps sound and on which surface, by moving an object through an arena and
 * reading what a recording audio backend was asked to play. `Rig` wires together the walker, a
 * camera, the ground and the backend, and `Walk` moves the object a little before each engine
 * step. `Strips` stands in for the ground and counts its lookups, which shows whether a step was
 * looked up at all.
 */
using System.Numerics;
using Ashfront.Kit.Audio;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;
using Ashfront.Tests.Platform.Audio;

namespace Ashfront.Tests.Kit.Audio;

public class FootstepsTests
{
    private const float Frame = 1 / 60f;

    private sealed class Rig
    {
        public readonly RecordingAudioBackend Audio = new();
        public readonly Strips Ground = new();
        public readonly KitArena Arena;
        public readonly SceneObject Walker;
        public readonly Footsteps Steps;
        public bool OnGround = true;

        public Rig(float reach = 20f)
        {
            Arena = new KitArena(audio: Audio);
            var eyes = Arena.Scene.CreateObject("eyes");
            eyes.Tag = "MainCamera";
            eyes.Add<Camera>();
            Arena.Engine.Registry.Set<IFootingSurfaces>(Ground);
            Walker = Arena.Scene.CreateObject("walker");
            // The lambda reads the field whenever it is asked, so a test can lift the walker off
            // the ground midway by changing `OnGround`.
            Steps = Footsteps.Attach(Walker, 1f, 1f, reach, () => OnGround);
            Arena.Host.Step(1);
        }

        /// <summary>Walks along +X at <paramref name="speed"/> for <paramref name="seconds"/>.</summary>
        public void Walk(float speed, float seconds)
        {
            for (float t = 0; t < seconds; t += Frame)
            {
                Walker.Transform.Position += new Vector3(speed * Frame, 0, 0);
                Arena.Host.Step(1);
            }
        }

        public string[] Heard() => Audio.Plays.Select(p => p.Clip.Name).ToArray();
    }

    // Grass up to x = 5, metal beyond.
    private sealed class Strips : IFootingSurfaces
    {
        public int Asked { get; private set; }

        public Footing Under(Vector3 feet)
        {
            Asked++;
            return feet.X < 5 ? Footing.Grass : Footing.Metal;
        }
    }

    [Fact]
    public void A_walk_steps_once_a_stride_on_what_lies_underfoot()
    {
        var rig = new Rig();
        rig.Walk(4f, 2.5f);

        // Ten metres: the first step after 0.6 of a stride, then one a stride.
        Assert.Equal(6, rig.Steps.Steps);
        var heard = rig.Heard();
        Assert.Equal(6, heard.Length);
        Assert.All(heard.Take(2), n => Assert.StartsWith("step Grass", n));
        // The third sound, about 2.6 strides out and close to the change at x = 5, is left
        // unchecked.
        Assert.All(heard.Skip(3), n => Assert.StartsWith("step Metal", n));
        Assert.Equal(Footing.Metal, rig.Steps.LastFooting);
    }

    [Fact]
    public void Creeping_leaving_the_ground_or_being_put_elsewhere_makes_no_step()
    {
        var rig = new Rig();
        // Creeping covers 0.8 * 3 = 2.4 m, more than the way to a first step, so it is the low
        // speed that keeps it silent.
        rig.Walk(0.8f, 3f);
        rig.OnGround = false;
        rig.Walk(5f, 1f);
        rig.OnGround = true;
        // A jump of 40 m in one frame must not count as distance walked. The one check at the end
        // covers all three cases, as the step count is never reset.
        rig.Walker.Transform.Position += new Vector3(0, 0, 40);
        rig.Arena.Host.Step(1);
        Assert.Equal(0, rig.Steps.Steps);
    }

    [Fact]
    public void A_step_out_of_earshot_is_counted_but_neither_looked_up_nor_played()
    {
        var rig = new Rig(reach: 2f);
        rig.Walk(4f, 2.5f);

        Assert.Equal(6, rig.Steps.Steps);
        Assert.Single(rig.Heard());
        // Only the first step, about 1 m out, lies within the reach of 2, and the ground is not
        // asked about the other five.
        Assert.Equal(1, rig.Ground.Asked);
    }
}
