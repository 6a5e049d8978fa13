using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Replays;

/// <summary>
/// The best run's ghost: a translucent figure that walks the recorded path by the game time since the level
/// began, and fades out where that run ended. It has no collider and draws no chance, so play never meets it.
/// </summary>
public sealed class Ghost : Component
{
    public static readonly Color Tint = new(0.45f, 0.82f, 1f, 0.38f);

    private GhostSample[] _path = Array.Empty<GhostSample>();
    private int _segment;
    private double _startTime;

    public IReadOnlyList<GhostSample> Path => _path;

    /// <summary>Builds the figure at the start of <paramref name="path"/> in <paramref name="scene"/>.</summary>
    public static Ghost Place(Scene scene, GhostSample[] path)
    {
        var root = scene.CreateObject("Ghost");
        var material = new Material("Ghost") { Color = Tint, Emission = new Color(0.1f, 0.25f, 0.35f), Transparent = true };
        var body = scene.CreateObject("Body", root);
        body.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        Draw(body, MeshFactory.Capsule(0.3f, 1.5f), material);
        var head = scene.CreateObject("Head", root);
        head.Transform.LocalPosition = new Vector3(0, 1.72f, 0);
        head.Transform.LocalScale = new Vector3(0.32f);
        Draw(head, MeshFactory.Sphere(), material);
        var ghost = root.Add<Ghost>();
        ghost._path = path;
        if (path.Length > 0) ghost.Stand(path[0].Position, path[0].Yaw);
        return ghost;
    }

    protected override void OnStart() => _startTime = Clock.PreciseTime;

    protected override void OnFrame()
    {
        float t = (float)(Clock.PreciseTime - _startTime);
        // Game time only grows, so the segment only moves forward: no search from the start each frame.
        while (_segment < _path.Length - 1 && _path[_segment + 1].Time <= t) _segment++;
        if (_segment >= _path.Length - 1)
        {
            SceneObject.Deactivate();
            return;
        }
        var from = _path[_segment];
        var to = _path[_segment + 1];
        float span = to.Time - from.Time;
        float k = span > 0 ? Math.Clamp((t - from.Time) / span, 0f, 1f) : 1f;
        Stand(Vector3.Lerp(from.Position, to.Position, k), MathUtil.LerpAngle(from.Yaw, to.Yaw, k));
    }

    private void Stand(Vector3 position, float yaw)
    {
        Transform.Position = position;
        Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
    }

    private static void Draw(SceneObject o, Mesh mesh, Material material)
    {
        var renderer = o.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
