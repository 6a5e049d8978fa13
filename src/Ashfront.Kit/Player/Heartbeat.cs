using Ashfront.Kit.Audio;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Hud;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Player;

/// <summary>
/// The player's heart under <see cref="Threshold"/> hit points: a beat in the ears that quickens as health
/// falls, and the screen's edges pulsing red with it; it stops at death, when health is back, and out of play.
/// </summary>
public sealed class Heartbeat : Component
{
    public const float Threshold = 25f;

    /// <summary>How much faster the heart beats at the last hit point than at the threshold.</summary>
    public const float MaxQuickening = 0.45f;

    private const float RetuneStep = 0.05f;

    private AudioSource? _audio;
    private float _phase;
    private float _rate = 1f;

    public PlayerCharacter? Player { get; set; }

    public bool Beating { get; private set; }

    /// <summary>Whether the heart sounds at <paramref name="hitPoints"/>: below the threshold and alive.</summary>
    public static bool ShouldBeat(float hitPoints, bool dead) => !dead && hitPoints >= 1f && hitPoints < Threshold;

    /// <summary>The beat's speed, 1 at the threshold rising to 1 + <see cref="MaxQuickening"/> near death.</summary>
    public static float Rate(float hitPoints) =>
        1f + MaxQuickening * Math.Clamp(1f - hitPoints / Threshold, 0f, 1f);

    protected override void OnCreated()
    {
        _audio = SceneObject.Add<AudioSource>();
        _audio.Loop = true;
        _audio.Volume = 0.8f;
    }

    protected override void OnFrame()
    {
        if (Player is not { } player) return;
        bool beat = ShouldBeat(player.HitPoints, player.IsDead) && KitContext.Gate(Engine).CombatAllowed;
        var vignette = KitHud.For(Engine).Vignette;
        float rate = Rate(player.HitPoints);
        // A new wound quickens the beat: it starts again at the new pace (a voice's pitch is set as it starts).
        if (beat != Beating || (beat && MathF.Abs(rate - _rate) > RetuneStep)) Switch(beat, rate);
        if (!beat)
        {
            if (vignette.Pulse > 0) vignette.Pulse = 0;
            return;
        }
        _phase = (_phase + Clock.FrameTime * _rate / ImpactSounds.Heartbeat.Length) % 1f;
        vignette.Pulse = Thump(_phase);
    }

    protected override void OnDeactivated()
    {
        if (Beating) Switch(false, 1f);
    }

    // The beat pair as the clip has it: a strong thump at the start and a weaker one a quarter in.
    private static float Thump(float phase)
    {
        const float second = 0.24f;
        float first = MathF.Exp(-phase * 9f);
        float next = phase >= second ? 0.6f * MathF.Exp(-(phase - second) * 9f) : 0f;
        return MathF.Min(1f, first + next);
    }

    private void Switch(bool on, float rate)
    {
        Beating = on;
        _phase = 0;
        _rate = rate;
        if (_audio is not { } audio) return;
        if (on)
        {
            audio.Clip = ImpactSounds.Heartbeat;
            audio.Pitch = rate;
            audio.Play();
        }
        else
        {
            audio.Stop();
        }
    }
}
