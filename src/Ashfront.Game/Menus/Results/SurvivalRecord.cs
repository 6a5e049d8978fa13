using System.Globalization;
using Ashfront.Game.Core;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Results;

/// <summary>On the game-over screen in survival: keeps the best wave reached under a key of its own and shows it.</summary>
public sealed class SurvivalRecord : Component
{
    public const string BestWaveKey = "SURVIVAL_BEST_WAVE";

    public Text? WaveText { get; set; }

    protected override void OnActivated()
    {
        bool survival = GameManager.Instance.GameMode == GAME_MODE.Survival;
        WaveText?.SceneObject.SetSwitchedOn(survival);
        if (!survival) return;
        int wave = Engine.FindObjectOfType<WaveDisplay>()?.WaveNumber ?? 0;
        int best = Engine.Prefs.GetInt(BestWaveKey);
        if (wave > best)
        {
            best = wave;
            Engine.Prefs.SetInt(BestWaveKey, best);
        }
        if (WaveText is not null)
            WaveText.Value = "WAVE " + wave.ToString(CultureInfo.InvariantCulture) + "   ·   BEST " + best.ToString(CultureInfo.InvariantCulture);
    }
}
