/*
 * Drives a replay from the window: the constructor installs Drive as the window's frame driver and
 * DrawCaption as its overlay. Each Drive call polls the viewer's own keys, moves the free camera
 * if it is on, lets ReplayPace play the recorded frames that are due, and redraws once.
 * DrawCaption then shows text built by Caption, using the ages that Drive adds up in real seconds.
 * Camera angles are kept in degrees, and Forward turns them into a direction for both movement and
 * the view.
 */
using System.Globalization;
using System.Numerics;
using Ashfront.Backend;
using Ashfront.Game.Replays;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Ashfront.Replays;

/// <summary>
/// Plays a replay in the window at the viewer's pace: Space pauses, Right steps one frame while paused, Up and
/// Down change the speed from 0.25x to 4x, Tab looks around freely (W A S D, Q and E, the mouse; Shift
/// faster), Escape ends. The recorded frames keep their own lengths, so the run plays exactly whatever the pace.
/// </summary>
internal sealed class ReplayViewer
{
    private const float FreeLookSpeed = 6f;
    private const float FreeLookDegreesPerPixel = 0.15f;
    private const float CaptionSeconds = 0.25f;
    private const float KeysShownSeconds = 6f;
    private const string KeysLine = "Space pause   Right step   Up/Down speed   Tab free look   Esc end";

    private readonly Engine _engine;
    private readonly ReplayPlayback _playback;
    private readonly WindowHost _window;
    /// <summary>
    /// The viewer's keys and mouse live in their own state, filled from the window's devices, so
    /// they stay apart from the recorded input.
    /// </summary>
    private readonly InputState _viewer = new();
    private readonly ReplayPace _pace = new();
    private bool _freeLook;
    private Vector3 _eye;
    private float _yaw, _pitch;
    /// <summary>
    /// Starts at the full interval so that the first draw builds the caption instead of showing the
    /// empty one.
    /// </summary>
    private float _captionAge = CaptionSeconds;
    private string[] _caption = { "" };
    private float _shownFor;

    public ReplayViewer(Engine engine, ReplayPlayback playback, WindowHost window)
    {
        _engine = engine;
        _playback = playback;
        _window = window;
        window.FrameDriver = Drive;
        window.DrawOver = DrawCaption;
    }

    private void Drive(float realSeconds)
    {
        _viewer.BeginFrame();
        _window.Devices.Poll(_viewer);
        _viewer.CursorLocked = _freeLook;
        ReadControls();
        if (_freeLook) MoveFreeLook(realSeconds);

        // Set before any frame plays; null hands the picture back to the game's own camera.
        _engine.Rendering.FreeView = _freeLook ? new FreeView(_eye, Forward()) : null;
        var renderer = _engine.Renderer;
        _engine.Renderer = null;
        // Only the picture after the last frame played is drawn: the ones before it would be painted over.
        _pace.Advance(_playback, realSeconds, _viewer.WasPressedRaw(Key.Right));
        // The renderer must be back before Redraw, which paints the one picture for this call,
        // even when paused and no frame was played.
        _engine.Renderer = renderer;
        _engine.Redraw();
        _captionAge += realSeconds;
        _shownFor += realSeconds;
    }

    private void ReadControls()
    {
        if (_viewer.WasPressedRaw(Key.Escape)) _window.Close();
        // Ignored at the end of the run, where ReplayPace.Advance sets the pause again on each
        // call anyway.
        if (_viewer.WasPressedRaw(Key.Space) && !_playback.Finished) _pace.TogglePause();
        if (_viewer.WasPressedRaw(Key.Up)) _pace.Faster();
        if (_viewer.WasPressedRaw(Key.Down)) _pace.Slower();
        if (_viewer.WasPressedRaw(Key.Tab)) ToggleFreeLook();
    }

    private void ToggleFreeLook()
    {
        _freeLook = !_freeLook;
        // Switching on copies the current camera's position and direction, so the view does not
        // jump. Without a camera the last eye and angles stay in use.
        if (!_freeLook || _engine.Rendering.ViewCamera is not { } camera) return;
        _eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        // The inverse of Forward: a camera facing +X gives Atan2(1, 0), a yaw of 90 degrees, and
        // one facing +Z gives 0. The clamp below keeps rounding just past 1 from making Asin
        // return NaN.
        _yaw = MathF.Atan2(forward.X, forward.Z) * MathUtil.RadiansToDegrees;
        _pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * MathUtil.RadiansToDegrees;
    }

    private void MoveFreeLook(float realSeconds)
    {
        var delta = _viewer.RawMouseDelta;
        _yaw -= delta.X * FreeLookDegreesPerPixel;
        // Stopping at 89 degrees keeps the view from becoming parallel to the up axis, where the
        // cross product below would vanish and normalizing it would give NaN. A 100 pixel move
        // turns the view by 15 degrees.
        _pitch = Math.Clamp(_pitch - delta.Y * FreeLookDegreesPerPixel, -89f, 89f);
        var forward = Forward();
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var move = Vector3.Zero;
        if (_viewer.IsHeldRaw(Key.W)) move += forward;
        if (_viewer.IsHeldRaw(Key.S)) move -= forward;
        if (_viewer.IsHeldRaw(Key.D)) move += right;
        if (_viewer.IsHeldRaw(Key.A)) move -= right;
        if (_viewer.IsHeldRaw(Key.E)) move += Vector3.UnitY;
        if (_viewer.IsHeldRaw(Key.Q)) move -= Vector3.UnitY;
        float speed = FreeLookSpeed * (_viewer.IsHeldRaw(Key.LeftShift) ? 4f : 1f);
        // Normalizing keeps diagonal movement as fast as straight movement, 6 units a second or 24
        // with Shift. The zero test covers no keys or opposite keys held, since a zero vector
        // cannot be normalized.
        if (move != Vector3.Zero) _eye += Vector3.Normalize(move) * speed * realSeconds;
    }

    private Vector3 Forward()
    {
        float yaw = _yaw * MathUtil.DegreesToRadians, pitch = _pitch * MathUtil.DegreesToRadians;
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }

    private void DrawCaption(RaylibRenderer renderer)
    {
        // The text is rebuilt about four times a second rather than on each draw, so a key press
        // can take up to a quarter second to show.
        if (_captionAge >= CaptionSeconds)
        {
            _captionAge = 0;
            _caption = Caption().Split('\n');
        }
        // Sizes are given for a picture 720 pixels tall; at 1080 the scale is 1.5 and the text
        // size 27.
        float scale = Raylib.GetRenderHeight() / 720f;
        float size = 18f * scale;
        var font = renderer.Font.Get(bold: true);
        float width = 0;
        foreach (var line in _caption) width = MathF.Max(width, Raylib.MeasureTextEx(font, line, size, 0).X);
        float lineHeight = 1.2f * size;
        // Under the level's timer, clear of the HUD's panels.
        var box = new Rectangle((Raylib.GetRenderWidth() - width) * 0.5f - 8 * scale, 96 * scale, width + 16 * scale,
            _caption.Length * lineHeight + 8 * scale);
        Raylib.DrawRectangleRec(box, new Color(10, 12, 16, 200));
        for (int i = 0; i < _caption.Length; i++)
            Raylib.DrawTextEx(font, _caption[i], new Vector2(box.X + 8 * scale, box.Y + 4 * scale + i * lineHeight), size, 0, new Color(240, 242, 246, 255));
    }

    private string Caption()
    {
        var result = _playback.Replay.Result;
        // The first match wins: a difference hides the other states, and both finished cases come
        // before the pause because reaching the end also sets Paused.
        string state = _playback.Difference is { } d ? $"DIFFERS AT FRAME {d.Frame}"
            : _playback.Finished && result.ChangedOutsideAt > 0 ? $"STOPPED: A SCRIPT CHANGED THE RUN IN FRAME {result.ChangedOutsideAt}"
            : _playback.Finished ? $"END: {ReplayPlayback.Describe(result.Ending).ToUpperInvariant()}, AS RECORDED"
            : _pace.Paused ? "PAUSED" : "PLAYING";
        string look = _freeLook ? "   FREE LOOK" : "";
        var line = string.Create(CultureInfo.InvariantCulture, $"REPLAY  frame {_playback.Frame} / {result.Frames}   {_pace.Speed:0.##}x   {state}{look}");
        // The keys show at first and while paused; in play one line keeps clear of the notices under it.
        return _pace.Paused || _shownFor < KeysShownSeconds ? line + "\n" + KeysLine : line;
    }
}
