using System.Numerics;
using Ashfront.Platform.Input;

namespace Ashfront.Kit.Bot;

/// <summary>
/// The bot's hands on the keyboard and mouse: keys and the button held for one poll and let go at the
/// next, and a walk in a world direction turned into the movement keys for the way the body faces.
/// </summary>
internal sealed class BotKeys
{
    private readonly List<Key> _held = new();
    private bool _mouseHeld;

    /// <summary>Whether the button was down through the last poll; a gun that fires once a pull needs it up in between.</summary>
    public bool TriggerWasDown { get; private set; }

    public void Release(InputState state)
    {
        foreach (var key in _held) state.SetKey(key, false);
        _held.Clear();
        TriggerWasDown = _mouseHeld;
        if (!_mouseHeld) return;
        state.SetMouseButton(MouseButton.Left, false);
        _mouseHeld = false;
    }

    public void Hold(InputState state, Key key)
    {
        state.SetKey(key, true);
        _held.Add(key);
    }

    public void Fire(InputState state)
    {
        state.SetMouseButton(MouseButton.Left, true);
        _mouseHeld = true;
    }

    /// <summary>
    /// Presses the movement keys that walk the body along <paramref name="direction"/> (flat, world space)
    /// given the body's forward; diagonals within 22.5 degrees of the wanted way.
    /// </summary>
    public void Walk(InputState state, Vector3 direction, Vector3 bodyForward, bool sprint)
    {
        var forward = Vector3.Normalize(new Vector3(bodyForward.X, 0, bodyForward.Z));
        var right = Vector3.Cross(forward, Vector3.UnitY);
        float v = Vector3.Dot(direction, forward), h = Vector3.Dot(direction, right);
        float length = MathF.Sqrt(v * v + h * h);
        if (length < 1e-4f) return;
        v /= length;
        h /= length;
        const float diagonal = 0.38f;
        if (v > diagonal) Hold(state, Key.W);
        else if (v < -diagonal) Hold(state, Key.S);
        if (h > diagonal) Hold(state, Key.D);
        else if (h < -diagonal) Hold(state, Key.A);
        if (sprint && v > 0.9f) Hold(state, Key.LeftShift);
    }
}
