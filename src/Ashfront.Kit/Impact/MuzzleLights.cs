using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Impact;

/// <summary>
/// The short warm light of a shot on the walls and floor round the muzzle: a few point lights made with the
/// level and taken in turn, each dying out within <see cref="Seconds"/> and switched off between shots, so an
/// idle gun costs the lit pass nothing.
/// </summary>
public sealed class MuzzleLights : Component
{
    public const float Seconds = 0.06f;
    public const float Range = 7f;
    private static readonly Color Warm = new(1f, 0.72f, 0.38f);

    private Light[] _lights = [];
    private float[] _left = [];
    private float[] _peak = [];
    private int _next;

    public int Capacity => _lights.Length;

    public int Lit
    {
        get
        {
            int n = 0;
            foreach (var l in _lights) if (l.SceneObject.IsSwitchedOn) n++;
            return n;
        }
    }

    public void Build(int capacity)
    {
        _lights = new Light[Math.Max(0, capacity)];
        _left = new float[_lights.Length];
        _peak = new float[_lights.Length];
        for (int i = 0; i < _lights.Length; i++)
        {
            var o = SceneObject.Scene.CreateObject("MuzzleLight", SceneObject, active: false);
            var light = o.Add<Light>();
            light.Type = LightType.Point;
            light.Color = Warm;
            light.Range = Range;
            _lights[i] = light;
        }
    }

    public void Flash(Vector3 at, float intensity)
    {
        if (_lights.Length == 0) return;
        int i = _next;
        _next = (_next + 1) % _lights.Length;
        _left[i] = Seconds;
        _peak[i] = intensity;
        var light = _lights[i];
        light.Intensity = intensity;
        light.Transform.Position = at;
        light.SceneObject.Activate();
    }

    protected override void OnLateFrame()
    {
        float dt = Clock.FrameTime;
        for (int i = 0; i < _lights.Length; i++)
        {
            if (_left[i] <= 0) continue;
            _left[i] -= dt;
            if (_left[i] <= 0)
            {
                _lights[i].SceneObject.Deactivate();
                continue;
            }
            _lights[i].Intensity = _peak[i] * _left[i] / Seconds;
        }
    }
}
