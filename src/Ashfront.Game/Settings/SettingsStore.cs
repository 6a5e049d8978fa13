using Ashfront.Game.Core.KitHooks;
using Ashfront.Game.Settings.Access;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Hud;
using Ashfront.Kit.Impact;
using Ashfront.Kit.Player;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;

namespace Ashfront.Game.Settings;

/// <summary>
/// The engine's desktop settings: read from the data folder once, and on every change stored and applied at
/// once to the audio mix, the display and the kit's controls and bindings.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>The frame rate the game runs at when no cap is chosen, as the game manager sets it.</summary>
    public const int UncappedFrameRate = 9999;

    private readonly Engine _engine;

    private SettingsStore(Engine engine, DesktopSettings current)
    {
        _engine = engine;
        Current = current;
    }

    public DesktopSettings Current { get; private set; }

    public event Action<DesktopSettings>? Changed;

    /// <summary>The engine's store, loaded from its data folder the first time it is asked for.</summary>
    public static SettingsStore For(Engine engine)
    {
        if (engine.Registry.Get<SettingsStore>() is { } store) return store;
        store = new SettingsStore(engine, SettingsFile.Load(engine.Services.DataDirectory, engine.Log));
        engine.Registry.Set(store);
        return store;
    }

    /// <summary>Gives the engine these settings instead of the data folder's (a replay plays with the settings it was recorded with).</summary>
    public static SettingsStore Install(Engine engine, DesktopSettings settings)
    {
        var store = new SettingsStore(engine, settings.Normalized());
        engine.Registry.Set(store);
        return store;
    }

    public void Update(DesktopSettings settings)
    {
        var normalized = settings.Normalized();
        if (normalized == Current) return;
        Current = normalized;
        SettingsFile.Save(_engine.Services.DataDirectory, Current, _engine.Log);
        Apply();
        Changed?.Invoke(Current);
    }

    /// <summary>The desktop page's reset; the controls and the accessibility settings have their own on their pages, the ghost its row on the GAME page.</summary>
    public void ResetToDefaults() => Update(DesktopSettings.Defaults with { Controls = Current.Controls, Access = Current.Access, ShowGhost = Current.ShowGhost });

    public void ResetAccess() => Update(Current with { Access = AccessSettings.Defaults });

    public void ResetControls() => Update(Current with { Controls = ControlSettings.Defaults });

    /// <summary>Fullscreen to windowed or back, as the settings page's display control and the window's shortcut do.</summary>
    public void ToggleFullscreen() => Update(Current with { Fullscreen = !Current.Fullscreen });

    /// <summary>Puts the current settings into effect.</summary>
    public void Apply()
    {
        var s = Current;
        var audio = _engine.Audio;
        audio.MasterVolume = s.MasterVolume;
        audio.MusicVolume = s.MusicVolume;
        audio.EffectsVolume = s.EffectsVolume;
        var display = _engine.Display;
        display.Fullscreen = s.Fullscreen;
        display.TargetFrameRate = s.FrameCap > 0 ? s.FrameCap : UncappedFrameRate;
        if (s.FrameCap > 0) display.VSyncCount = 0;
        // Under AUTO the host keeps choosing the size; turning it off restores the chosen one at once.
        if (!s.RenderScaleAuto || !display.RenderScaleAuto) display.RenderScale = s.RenderScale;
        display.RenderScaleAuto = s.RenderScaleAuto;
        _engine.Rendering.Quality = s.QualityFor(display.SoftwareRenderer);
        // A slow renderer gets fewer marks, cases and muzzle lights, and half the chips and smoke.
        ImpactDetail.Use(_engine, _engine.Rendering.Quality == RenderQuality.Low ? ImpactDetail.Reduced : ImpactDetail.Full);
        if (_engine.Registry.Get<IKitSettings>() is GameKitSettings kit)
        {
            kit.MouseSensitivity = s.MouseSensitivity;
            kit.InvertY = s.InvertY;
            kit.FieldOfView = s.FieldOfView;
            kit.Bindings = s.Controls.Bindings;
            kit.PadLookSpeed = s.Controls.PadLookSpeed;
            kit.PadInvertY = s.Controls.PadInvertY;
            kit.Access = s.Access.ToKit();
        }
        CameraShake.For(_engine).Strength = s.Access.CameraShake / 100f;
        ScreenFlash.For(_engine).Strength = s.Access.ScreenFlash / 100f;
    }
}
