/*
 * Adds displays, resupply and level completion to the wave loop inherited from WaveCycle, whose
 * counters it reads and whose hooks it overrides. The hooks push wave number, remaining enemies,
 * countdown and state flags into two optional displays, so a missing display skips its update and
 * the waves still run. The warm-up text's colour lives in tempColor: it is taken from the warm-up
 * display, made opaque on reset, copied to the text when that is shown, and lowered by a routine
 * once the warm-up is over.
 */
using System.Collections;
using Ashfront.Game.Core;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Pickups;
using Ashfront.Kit.Player;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Gameplay.Waves;

/// <summary>
/// Runs waves with the wave and warm-up displays and the warm-up text, which fades once a wave is under way.
/// A cleared wave tops up the player's guns by <see cref="ResupplyMagazines"/> magazines each. In zombie
/// missions it also completes the level when the wave the level asks for has been cleared.
/// </summary>
public sealed class ZombieWeavesManager : WaveCycle
{
    public const int LastLevelWithOwnWave = 18;
    public const int FinalRequiredWave = 20;
    public const int ResupplyMagazines = 2;

    public MultiDimensionalInt1[] waves = Array.Empty<MultiDimensionalInt1>();
    public WaveDisplay? waveDisplay;
    public WarmupDisplay? warmupDisplay;
    private Color tempColor = Color.White;
    public Text? WarmupUIText1;

    protected override int WaveCount => waves.Length;

    protected override MultiDimensionalInt Wave(int index) => waves[index];

    /// <summary>The wave a zombie level must clear: the level's number plus one up to level 18, then wave 20.</summary>
    public static int RequiredWave(int level) => level <= LastLevelWithOwnWave ? level + 1 : FinalRequiredWave;

    protected override void OnActivated()
    {
        if (waveDisplay is not null) waveDisplay.IsSwitchedOn = true;
        if (warmupDisplay is not null) warmupDisplay.IsSwitchedOn = true;
    }

    protected override void OnFixedStep()
    {
        // Remaining counts enemies still to be killed, spawned or not: 12 to spawn and 5 killed
        // shows 7. The display is written to only when that number differs from the one it holds.
        int remaining = NpcsToSpawn - killedNpcs;
        if (waveDisplay is not null && waveDisplay.Remaining != remaining) waveDisplay.Remaining = remaining;
    }

    protected override void OnNextWaveDue(int clearedWave)
    {
        // A number below 1 means no wave has been cleared yet, so it earns no ammunition. A
        // missing or dead player, or one without an inventory, is passed over too, and the level
        // check below still runs.
        if (clearedWave >= 1 && Engine.FindByTag(KitTags.Player)?.Get<PlayerCharacter>() is { IsDead: false, Inventory: { } inventory })
            AmmoResupply.Give(Engine, inventory, ResupplyMagazines, fromBox: false);
        var game = GameManager.Instance;
        if (game.GameMode != GAME_MODE.Zombie) return;
        int level = game.currentLevel;
        // Equality makes one wave number alone complete the level: wave 19 on level 18, wave 20 on
        // level 19 and on later ones. A level below 1 never completes here.
        if (level >= 1 && clearedWave == RequiredWave(level) && GameManager.CONTROLLER is { } controller)
            StartRoutine(controller.CompleteLevel());
    }

    protected override void ShowStartingState()
    {
        if (waveDisplay is not null)
        {
            waveDisplay.WaveNumber = waveNumber;
            waveDisplay.Remaining = NpcsToSpawn - killedNpcs;
        }
        if (warmupDisplay is not null)
        {
            // The starting colour comes from the display, not from the text, and later fades
            // change only this copy.
            tempColor = warmupDisplay.TextColor;
            warmupDisplay.Countdown = CountDown;
        }
    }

    protected override void ShowCountdown(float seconds)
    {
        if (warmupDisplay is not null) warmupDisplay.Countdown = seconds;
    }

    protected override void ShowWaveNumber(int number)
    {
        if (waveDisplay is not null) waveDisplay.WaveNumber = number;
    }

    protected override void ResetWarmupText()
    {
        // A finished fade leaves alpha at zero or below, so without this the next warm-up text
        // would be shown invisible.
        tempColor = tempColor.WithAlpha(1f);
        if (warmupDisplay is not null) warmupDisplay.WaveBegins = false;
    }

    protected override void ShowWaveComplete(bool complete)
    {
        if (warmupDisplay is not null && warmupDisplay.WaveComplete != complete) warmupDisplay.WaveComplete = complete;
    }

    protected override void ShowWarmupText()
    {
        if (WarmupUIText1 is null) return;
        WarmupUIText1.IsSwitchedOn = true;
        WarmupUIText1.Color = tempColor;
    }

    protected override void ShowWaveBegins()
    {
        if (warmupDisplay is not null) warmupDisplay.WaveBegins = true;
    }

    protected override void OnWarmupOver() => StartRoutine(FadeWarmupText());

    private IEnumerator FadeWarmupText()
    {
        while (true)
        {
            // Alpha drops by the frame's duration, so a fade from 1 takes about one second at any
            // frame rate. The text is switched off only at the end, and the colour keeps counting
            // down even when there is no text.
            tempColor = tempColor.WithAlpha(tempColor.A - Clock.FrameTime);
            if (WarmupUIText1 is not null) WarmupUIText1.Color = tempColor;
            if (tempColor.A <= 0)
            {
                if (WarmupUIText1 is not null) WarmupUIText1.IsSwitchedOn = false;
                yield break;
            }
            yield return null;
        }
    }
}
