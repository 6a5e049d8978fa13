using System.Collections;
using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Loading;

/// <summary>Loads the chosen mode's level scene in the background while a bar shows its true progress.</summary>
public sealed class LoadingScreen : UIScreen
{
    public const string LoadingComplete = "Loading complete";

    public Image? loadingBar;

    /// <summary>The bar's fill as a whole percentage beside it.</summary>
    public Text? PercentText { get; set; }
    public AsyncSceneLoad? async;
    public string sceneName = "";

    private static readonly string[] Percents = MakePercents();

    private bool _started;

    public static string SceneFor(GAME_MODE mode) => mode switch
    {
        GAME_MODE.Zombie => SceneNames.Zombie,
        GAME_MODE.Assault => SceneNames.Assault,
        GAME_MODE.TDM => SceneNames.TDM,
        GAME_MODE.Survival => SceneNames.Survival,
        _ => SceneNames.Menu,
    };

    /// <summary>What the bar shows for a load's progress: a tenth ahead, full from 0.9 on.</summary>
    public static float FillFor(float progress) => Math.Clamp(progress + 0.1f, 0f, 1f);

    protected override void OnActivated()
    {
        base.OnActivated();
        var game = GameManager.Instance;
        Engine.Log.Debug(game.GameMode.ToString());
        game.gameStatus = GAME_STATUS.GAME_PLAY;
        ShowFill(FillFor(0));
        if (_started) return;
        _started = true;
        StartRoutine(LoadLevel());
    }

    protected override void OnFrame() => ShowFill(FillFor(async?.Progress ?? 0f));

    private void ShowFill(float fill)
    {
        if (loadingBar is not null) loadingBar.FillAmount = fill;
        if (PercentText is not null) PercentText.Value = Percents[(int)MathF.Round(fill * 100f)];
    }

    private static string[] MakePercents()
    {
        var percents = new string[101];
        for (int i = 0; i <= 100; i++) percents[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return percents;
    }

    // The finished load replaces the menu scene, this screen with it, so the second plain load of the same
    // scene is never asked for: it would only build the level a second time.
    protected override void OnDestroyed()
    {
        if (async is not { Progress: >= 1f }) return;
        Engine.Log.Debug(LoadingComplete);
        if (GameManager.TryGetInstance(Engine) is { } game) game.gameStatus = GAME_STATUS.GAME_PLAY;
    }

    private IEnumerator LoadLevel()
    {
        sceneName = SceneFor(GameManager.Instance.GameMode);
        async = Engine.Scenes.LoadInBackground(sceneName);
        yield return async;
    }
}
