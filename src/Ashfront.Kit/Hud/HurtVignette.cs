using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.UI;

namespace Ashfront.Kit.Hud;

/// <summary>
/// The red at the edges of the screen when the player is hurt, strongest on the side the blow came from: the
/// top edge for a foe in front, the bottom for one behind, left and right for the sides; a blow from nowhere
/// in particular reddens every edge. Low health adds a beat that pulses every edge.
/// </summary>
public sealed class HurtVignette
{
    public const float Seconds = 1.2f;
    private const float Peak = 0.75f;
    private const float Undirected = 0.45f;
    private static readonly Color Blood = new(0.75f, 0.02f, 0.02f);

    private readonly Image?[] _edges = new Image?[4];
    private Edges _hurt;
    private float _left;
    private float _pulse;

    /// <summary>How strong each edge is, 0 to 1, on the side towards an attacker.</summary>
    public readonly record struct Edges(float Left, float Right, float Front, float Behind)
    {
        public float this[int side] => side switch { 0 => Left, 1 => Right, 2 => Front, _ => Behind };
    }

    /// <summary>The edge images: left, right, top (front) and bottom (behind); the HUD sets them.</summary>
    public void SetEdges(Image left, Image right, Image front, Image behind)
    {
        _edges[0] = left;
        _edges[1] = right;
        _edges[2] = front;
        _edges[3] = behind;
        Apply();
    }

    /// <summary>
    /// The edges for an attacker at <paramref name="localDirection"/> in the player's frame (x right, y forward):
    /// each side as much as the direction leans towards it, so a foe ahead and to the right lights the top and
    /// the right alike; none given, or none to speak of, lights every edge a little.
    /// </summary>
    public static Edges Towards(Vector2? localDirection)
    {
        if (localDirection is not { } d || d.LengthSquared() < 1e-6f || !float.IsFinite(d.X) || !float.IsFinite(d.Y))
            return new Edges(Undirected, Undirected, Undirected, Undirected);
        d = Vector2.Normalize(d);
        return new Edges(MathF.Max(0, -d.X), MathF.Max(0, d.X), MathF.Max(0, d.Y), MathF.Max(0, -d.Y));
    }

    public void Show(Vector2? localDirection)
    {
        var edges = Towards(localDirection);
        // A second blow while the first still shows keeps the sides the first lit.
        float keep = _left / Seconds;
        _hurt = new Edges(MathF.Max(edges.Left, _hurt.Left * keep), MathF.Max(edges.Right, _hurt.Right * keep),
            MathF.Max(edges.Front, _hurt.Front * keep), MathF.Max(edges.Behind, _hurt.Behind * keep));
        _left = Seconds;
        Apply();
    }

    /// <summary>The low-health beat on every edge, 0 to 1, set each frame by the heartbeat.</summary>
    public float Pulse
    {
        get => _pulse;
        set => _pulse = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Opacity of one edge now (0 left, 1 right, 2 top, 3 bottom).</summary>
    public float AlphaOf(int side) => MathF.Min(1f, Peak * _hurt[side] * (_left / Seconds) + 0.35f * _pulse);

    public void Tick(float dt)
    {
        if (_left <= 0 && _pulse <= 0 && !AnyShown()) return;
        _left = MathF.Max(0, _left - dt);
        Apply();
    }

    public void Clear()
    {
        _left = 0;
        _pulse = 0;
        Apply();
    }

    private bool AnyShown()
    {
        foreach (var e in _edges) if (e is { } image && image.SceneObject.IsSwitchedOn) return true;
        return false;
    }

    private void Apply()
    {
        for (int i = 0; i < _edges.Length; i++)
        {
            if (_edges[i] is not { } image) continue;
            float alpha = AlphaOf(i);
            bool show = alpha > 0.004f;
            if (image.SceneObject.IsSwitchedOn != show) image.SceneObject.SetSwitchedOn(show);
            if (show) image.Color = Blood.WithAlpha(alpha);
        }
    }
}
