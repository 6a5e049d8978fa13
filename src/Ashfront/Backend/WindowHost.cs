using System.Diagnostics;
using Ashfront.Kit.Controls;
using Ashfront.Overlay;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Display;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// Runs an engine in a raylib window on the calling thread (every raylib call must come from it): times
/// real frames itself, applies the display settings, reports size and focus, captures the cursor, draws
/// through <see cref="RaylibRenderer"/> and saves requested screenshots right after a frame is drawn.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private const float FirstFrameSeconds = 1f / 60f;

    private readonly Engine _engine;
    private readonly RaylibRenderer _renderer;
    private readonly RaylibInputSource _input;
    private readonly Stopwatch _clock = new();
    private readonly FullscreenSwitch _fullscreen = new();
    private readonly FrameOverlay _overlay = new();
    private readonly FrameOverlayPainter _overlayPainter;
    private string? _pendingScreenshot;
    private bool _closeRequested;
    private bool _disposed;
    private readonly DynamicRenderScale _autoScale = new(DisplaySettings.RenderScaleSteps);
    private bool _autoScaling;
    private int _appliedVSync = -1;
    private int _appliedFrameRate = int.MinValue;
    private int _frameCap;
    private bool _appliedFullscreen;

    public WindowHost(Engine engine, WindowOptions options)
    {
        if (!DisplayAvailable())
            throw new InvalidOperationException(
                "No display: no Wayland session, and DISPLAY names no X server that answers. Run with --headless, or under xvfb-run.");
        _engine = engine;
        var flags = (ConfigFlags)0;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (engine.Display.VSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        // The host holds the frame cap itself (WaitForCap).
        Raylib.SetTargetFPS(0);
        X11Display.Release();
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) _fullscreen.Enter();
        _appliedFullscreen = options.Fullscreen;
        engine.Display.Fullscreen = options.Fullscreen;
        _appliedVSync = engine.Display.VSyncCount > 0 ? 1 : 0;

        var rendererName = GlNative.RendererName();
        engine.Display.SoftwareRenderer = RenderQualities.IsSoftwareRenderer(rendererName);
        engine.Log.Debug($"Renderer: {rendererName ?? "unknown"}; software: {engine.Display.SoftwareRenderer}");
        _input = new RaylibInputSource(engine.Log);
        _renderer = new RaylibRenderer();
        _overlayPainter = new FrameOverlayPainter(_renderer.Font);
        engine.Renderer = _renderer;
        engine.InputSource = _input;
        engine.Ui.Fonts = _renderer.FontMetrics;
        if (!_renderer.LitShaderValid) engine.Log.Warning("Lit shader rejected by the driver; drawing unlit.");
        if (!_renderer.TrueTypeFont) engine.Log.Warning("DejaVu Sans not found; using the built-in font.");
        ReportWindow();
    }

    /// <summary>
    /// Without a display raylib's window creation crashes the process, so ask first: a DISPLAY that is set
    /// but names no running X server counts as none.
    /// </summary>
    public static bool DisplayAvailable()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        return !string.IsNullOrEmpty(display) && X11Display.CanConnect(display);
    }

    public RaylibRenderer Renderer => _renderer;

    /// <summary>The frame-time overlay, toggled with F3 in menus and play alike; hidden at start and never stored.</summary>
    public FrameOverlay Overlay => _overlay;

    /// <summary>Real seconds the last frame took, as handed to the engine.</summary>
    public float LastFrameSeconds { get; private set; } = FirstFrameSeconds;

    /// <summary>
    /// While set, runs each window frame in place of the engine's own frame (a replay plays its recorded
    /// frames here); the window then reports its size but not its focus, which the driver owns.
    /// </summary>
    public Action<float>? FrameDriver { get; set; }

    /// <summary>Draws over each frame after the game (a replay's caption), before the overlay.</summary>
    public Action<RaylibRenderer>? DrawOver { get; set; }

    /// <summary>The window's keyboard, mouse and pad, for a driver that reads them itself.</summary>
    public IInputSource Devices => _input;

    /// <summary>Raised when the player presses the fullscreen shortcut (F11, or Alt+Enter), in menus and in play alike.</summary>
    public event Action? FullscreenShortcut;

    /// <summary>Raised after each screenshot attempt with its path and whether the file was written.</summary>
    public event Action<string, bool>? ScreenshotTaken;

    /// <summary>
    /// The window loop. <paramref name="beforeFrame"/> runs before each frame; returning false ends the loop,
    /// as do closing the window, <see cref="Close"/> and the engine's quit.
    /// </summary>
    public void Run(Func<bool> beforeFrame)
    {
        _clock.Restart();
        var last = _clock.Elapsed.TotalSeconds;
        var first = true;
        while (!_closeRequested && !_engine.QuitRequested && !Raylib.WindowShouldClose())
        {
            if (!beforeFrame()) break;
            var now = _clock.Elapsed.TotalSeconds;
            LastFrameSeconds = first ? FirstFrameSeconds : (float)(now - last);
            last = now;
            first = false;
            if (_overlay.Visible) _overlay.FrameStarted(LastFrameSeconds);
            ApplyDisplay();
            Raylib.BeginDrawing();
            if (FrameDriver is { } drive)
            {
                ReportSize();
                drive(LastFrameSeconds);
            }
            else
            {
                ReportWindow();
                _engine.RunFrame(LastFrameSeconds);
            }
            DrawOver?.Invoke(_renderer);
            if (_input.FullscreenShortcutPressed)
            {
                _input.FullscreenShortcutPressed = false;
                FullscreenShortcut?.Invoke();
            }
            if (_engine.Input.WasPressedRaw(InputCapture.OverlayKey)) _overlay.Toggle(_engine);
            var profile = _overlay.ActiveProfile;
            if (profile is not null) DrawOverlay(profile);
            SaveScreenshot();
            var swapStart = FrameProfile.Stamp(profile);
            Raylib.EndDrawing();
            var workSeconds = _clock.Elapsed.TotalSeconds - now;
            WaitForCap(now);
            profile?.AddSince(FramePhase.Swap, swapStart);
            ChooseRenderScale(workSeconds);
            if (_engine.Services.AudioBackend is RaylibAudioBackend audio)
            {
                audio.Muffle = _engine.Audio.Muffle;
                audio.Update(_engine.Audio);
            }
        }
    }

    private void DrawOverlay(FrameProfile profile)
    {
        var start = FrameProfile.Stamp(profile);
        var capped = _appliedVSync == 1 || FrameCap(_appliedFrameRate) > 0;
        var text = _overlay.Text(_renderer.LastFrameCounts, capped);
        _overlayPainter.Draw(text, profile.Graph, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // Hand raylib's queued batch (the UI and the overlay) over here, so its cost counts as drawing, not swap.
        Rlgl.DrawRenderBatchActive();
        profile.AddSince(FramePhase.Draw, start);
    }

    /// <summary>Saves the window as PNG right after the next frame is drawn; the folder is created.</summary>
    public void RequestScreenshot(string path) => _pendingScreenshot = Path.GetFullPath(path);

    /// <summary>Ends the loop after the current frame.</summary>
    public void Close() => _closeRequested = true;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (ReferenceEquals(_engine.Renderer, _renderer)) _engine.Renderer = null;
        if (ReferenceEquals(_engine.InputSource, _input)) _engine.InputSource = null;
        _renderer.Dispose();
        _input.Dispose();
        Raylib.CloseWindow();
    }

    private void ApplyDisplay()
    {
        var display = _engine.Display;
        var vsync = display.VSyncCount > 0 ? 1 : 0;
        if (vsync != _appliedVSync)
        {
            if (vsync == 1) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _appliedVSync = vsync;
        }
        if (display.TargetFrameRate != _appliedFrameRate)
        {
            _frameCap = FrameCap(display.TargetFrameRate);
            _appliedFrameRate = display.TargetFrameRate;
        }
        if (display.Fullscreen != _appliedFullscreen)
        {
            if (display.Fullscreen) _fullscreen.Enter();
            else _fullscreen.Leave();
            _appliedFullscreen = display.Fullscreen;
        }
    }

    /// <summary>
    /// Holds the frame to the cap. The host waits itself rather than leaving it to raylib, so the frame's work
    /// (everything before the wait) is known for the AUTO render scale.
    /// </summary>
    private void WaitForCap(double frameStart)
    {
        if (_frameCap <= 0) return;
        var left = frameStart + 1.0 / _frameCap - _clock.Elapsed.TotalSeconds;
        if (left > 0) Raylib.WaitTime(left);
    }

    /// <summary>Under AUTO, steps the render scale to hold the frame cap, or 60 fps without one.</summary>
    private void ChooseRenderScale(double workSeconds)
    {
        var display = _engine.Display;
        if (!display.RenderScaleAuto)
        {
            _autoScaling = false;
            return;
        }
        if (!_autoScaling)
        {
            _autoScale.Restart(display.RenderScale);
            _autoScaling = true;
        }
        var budget = 1.0 / (_frameCap > 0 ? _frameCap : AutoScaleUncappedRate);
        if (_autoScale.Offer(workSeconds, budget))
            _engine.Log.Debug($"AUTO render scale: {_autoScale.Percent} % (the last frame worked {workSeconds * 1000:0.0} ms of a {budget * 1000:0.0} ms budget)");
        display.RenderScale = _autoScale.Percent;
    }

    /// <summary>The frame rate AUTO holds when the frame rate is not capped.</summary>
    internal const int AutoScaleUncappedRate = 60;

    /// <summary>The host's frame cap for a requested rate: none at or below 0 and from 1000 up.</summary>
    internal static int FrameCap(int targetFrameRate) => targetFrameRate <= 0 || targetFrameRate >= 1000 ? 0 : targetFrameRate;

    private void ReportWindow()
    {
        ReportSize();
        _engine.SetFocus(Raylib.IsWindowFocused());
    }

    private void ReportSize()
    {
        DisplaySettings display = _engine.Display;
        display.Width = Raylib.GetRenderWidth();
        display.Height = Raylib.GetRenderHeight();
    }

    private void SaveScreenshot()
    {
        if (_pendingScreenshot is not { } path) return;
        _pendingScreenshot = null;
        var written = false;
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Draw what is still queued in raylib's batch (the UI) before reading the frame back.
            Rlgl.DrawRenderBatchActive();
            written = FrameCapture.Export(path);
        }
        catch (IOException e)
        {
            _engine.Log.Error($"Screenshot {path}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            _engine.Log.Error($"Screenshot {path}: {e.Message}");
        }
        if (written) _engine.Log.Info($"Screenshot saved: {path}");
        else _engine.Log.Error($"Screenshot not written: {path}");
        ScreenshotTaken?.Invoke(path, written);
    }
}
