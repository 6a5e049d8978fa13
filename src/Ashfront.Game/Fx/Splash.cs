/*
 * Runs the loading bar and the move to the next scene as two separate clocks. OnFrame advances the
 * bar and its text, while the routine from OnStart waits its own time and loads the scene. The bar
 * shows elapsed time, not loading work, so a change to one constant needs a look at the other.
 */
using System.Collections;
using System.Globalization;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Fx;

/// <summary>The first scene's loading bar: fills over about 3.3 s, and after 3.5 s the next scene of the build order loads.</summary>
public sealed class Splash : Component
{
    public const float Seconds = 3.5f;
    public const float FillPerSecond = 0.3f;

    /// <summary>
    /// Built once, so showing a percentage each frame creates no new string.
    /// </summary>
    private static readonly string[] Percentages = MakePercentages();

    public Image? loadingBar { get; set; }
    public Text? loadingPercentageText { get; set; }

    protected override void OnStart() => StartRoutine(LoadNextScene());

    protected override void OnFrame()
    {
        if (loadingBar is null || loadingBar.FillAmount > 1f) return;
        if (loadingPercentageText is not null)
            loadingPercentageText.Value = Percentages[Math.Clamp((int)MathF.Round(loadingBar.FillAmount * 100f), 0, 100)];
        loadingBar.FillAmount += FillPerSecond * Clock.SmoothedFrameTime;
    }

    private IEnumerator LoadNextScene()
    {
        yield return new WaitSeconds(Seconds);
        int next = SceneObject.Scene.BuildIndex + 1;
        // A build index of -1 would give 0, and the last scene gives SceneCount; both are refused,
        // and the splash stays up with a warning.
        if (next <= 0 || next >= Engine.Scenes.SceneCount)
        {
            Engine.Log.Warning($"Splash: no scene after build index {SceneObject.Scene.BuildIndex} to load");
            yield break;
        }
        Engine.Scenes.Load(next);
    }

    private static string[] MakePercentages()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " %";
        return texts;
    }
}
