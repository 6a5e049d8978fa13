using Ashfront.Platform.Audio;
using Ashfront.Platform.Desktop;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Display;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Resources;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.Storage;
using Ashfront.Platform.Threading;
using Ashfront.Platform.Timing;
using Ashfront.Platform.UI;

namespace Ashfront.Platform.Hosting;

/// <summary>
/// One running game world: its clock, input, scenes, physics, audio, UI, rendering data and services.
/// <see cref="RunFrame"/> runs one frame in this order: read input (and UI pointer handling); the
/// main-loop queue; fixed steps at 50 a second of game time (physics, triggers and collisions, then
/// fixed-step hooks); start hooks; per-frame hooks; due routines; late per-frame hooks; drawing;
/// a requested scene load.
/// </summary>
public sealed class Engine
{
    private const int MaxFixedStepsPerFrame = 8;

    /// <summary>The seed a fresh engine's play chance starts from.</summary>
    public const int PlaySeed = 20261;

    /// <summary>The seed of the chance that only changes looks (sparks, debris, falling limbs).</summary>
    public const int CosmeticSeed = 7919;

    // The game's static accessors (its kept singletons, the loaded scene's services) read the engine that runs
    // on the calling thread. A game has one engine and only its main loop touches scene objects; tests run
    // engines side by side, each on its own thread. An engine claims the slot when it is made, at the start of
    // every frame and when it loads a scene at once, so the engine a thread last drove is the one it reads.
    [ThreadStatic] private static Engine? t_current;

    private float _fixedAccumulator;

    public Engine(EngineServices? services = null)
    {
        services ??= new EngineServices();
        Services = services;
        Log = services.Log;
        Prefs = services.Preferences;
        Urls = services.UrlOpener;
        Clipboard = services.Clipboard;
        Audio = new AudioSystem(services.AudioBackend);
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneLoader(this);
        Ui = new UiSystem(this);
        MainLoop.BindToCurrentThread();
        MakeCurrent();
    }

    /// <summary>The engine that last ran on this thread; null on a thread that never ran one.</summary>
    public static Engine? Current => t_current;

    public EngineServices Services { get; }
    public GameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public MainLoopQueue MainLoop { get; } = new();
    public SceneLoader Scenes { get; }
    public TagIndex Tags { get; } = new();
    public ServiceRegistry Registry { get; } = new();
    public HookRegistry Hooks { get; } = new();
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; } = new();
    public AudioSystem Audio { get; }
    public UiSystem Ui { get; }
    public RenderWorld Rendering { get; } = new();
    public ResourceLibrary Resources { get; } = new();
    public DisplaySettings Display { get; } = new();
    public IPreferenceStore Prefs { get; }

    /// <summary>Chance that decides play (aim spread, enemy timing, drops); tests seed it to repeat a run.</summary>
    public RandomSource PlayRandom { get; } = new(PlaySeed);

    /// <summary>Chance for effects only, so a spark never shifts the play sequence.</summary>
    public RandomSource CosmeticRandom { get; } = new(CosmeticSeed);
    public IUrlOpener Urls { get; }
    public IClipboard Clipboard { get; }
    public Log Log { get; }

    /// <summary>Where input comes from each frame; null leaves the state as the caller set it.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Draws each frame; null in headless runs.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Times physics and drawing of each frame while set (the frame-time overlay); null reads no clock.</summary>
    public FrameProfile? Profile { get; set; }

    /// <summary>Raised once a frame when the devices have been read, before anything uses the input; a recorder listens here.</summary>
    public event Action? InputRead;

    /// <summary>Game time gathered towards the next fixed step; a replay starts with what the run had.</summary>
    public float FixedStepBacklog
    {
        get => _fixedAccumulator;
        set => _fixedAccumulator = value;
    }

    /// <summary>Runs after the late per-frame hooks, before drawing; the automation and the bot hook in here.</summary>
    public event Action? FrameTicked;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Creates an object in the loaded scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null, bool active = true) =>
        Scenes.Active.CreateObject(name, parent, active);

    /// <summary>Builds a named template into the loaded scene; null when there is no such template.</summary>
    public SceneObject? Spawn(string template, SceneObject? parent = null) =>
        Resources.Spawn(template, Scenes.Active, parent);

    /// <summary>The first active, enabled component of type T in the surviving and the loaded scene.</summary>
    public T? FindObjectOfType<T>() where T : Component
    {
        return Search(Scenes.Kept) ?? Search(Scenes.Active);

        static T? Search(Scene scene)
        {
            foreach (var root in scene.Roots)
            {
                var found = root.FindBelow<T>();
                if (found is not null && found.IsSwitchedOn) return found;
            }
            return null;
        }
    }

    internal void MakeCurrent() => t_current = this;

    public SceneObject? FindByTag(string tag) => Tags.FindByTag(tag);

    /// <summary>The host reports a focus change; components hear it as an application pause.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (Display.HasFocus == hasFocus) return;
        Display.HasFocus = hasFocus;
        if (!hasFocus) Input.ReleaseAll();
        Hooks.BroadcastApplicationPause(!hasFocus);
    }

    public void RunFrame(float realDeltaSeconds)
    {
        MakeCurrent();
        var profile = Profile;
        Clock.BeginFrame(realDeltaSeconds);

        Input.BeginFrame();
        InputSource?.Poll(Input);
        InputRead?.Invoke();
        if (Ui.Canvases.Count > 0) Ui.ProcessInput();

        MainLoop.Drain();

        _fixedAccumulator += Clock.WholeFrameTime;
        int steps = 0;
        while (_fixedAccumulator >= Clock.FixedStep && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= Clock.FixedStep;
            steps++;
            Clock.InFixedStep = true;
            var physicsStart = FrameProfile.Stamp(profile);
            Physics.Step(Clock.FixedStep);
            profile?.AddSince(FramePhase.Physics, physicsStart);
            Hooks.Run(HookKind.FixedStep);
            Clock.InFixedStep = false;
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = 0;

        Hooks.RunStarts();
        Hooks.Run(HookKind.Frame);
        Routines.Tick();
        Hooks.Run(HookKind.LateFrame);
        if (Audio.PlacedVoiceCount > 0) Audio.Tick(Rendering.MainCamera?.Transform);
        Rendering.Effects.Tick(Clock.WholeFrameTime, Physics.Gravity);
        FrameTicked?.Invoke();

        if (Renderer is { } renderer)
        {
            var drawStart = FrameProfile.Stamp(profile);
            renderer.Draw(this);
            profile?.AddSince(FramePhase.Draw, drawStart);
        }

        Scenes.ApplyRequests();
    }

    /// <summary>Draws the world as it stands without running a frame: a paused replay still shows its picture.</summary>
    public void Redraw()
    {
        MakeCurrent();
        Renderer?.Draw(this);
    }
}
