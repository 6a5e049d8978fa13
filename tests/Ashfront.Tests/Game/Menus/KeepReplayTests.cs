/*
 * Wins a level in the real game without a window and checks what the level-complete screen offers
 * and which replay files are left on disk. Win ends the run and waits until the result's buttons
 * can be used. One test attaches a recorder before booting and the other has none, which decides
 * whether the button appears.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Menus.Results;
using Ashfront.Game.Replays;
using Ashfront.Game.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Menus;

/// <summary>The result screens' KEEP REPLAY button keeps the run just ended out of the last-twenty rotation.</summary>
public sealed class KeepReplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder and the file checks
    /// count only its own run.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("ashfront-keep-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private static void Win(GameRig rig)
    {
        rig.Host.Run(1);
        GameManager.CONTROLLER!.CurrentLevel.RemainingEnemies = 0;
        Assert.True(rig.Host.RunUntil(() => GameManager.UI!.CurrentScreen == SCREEN_NAME.LEVEL_COMPLETE, 5));
        // The buttons come up only after the opening message has run its time; the extra half
        // second gets past that moment.
        rig.Host.Run(LevelCompleteScreen.MessageSeconds + 0.5f);
    }

    [Fact]
    public void Keep_replay_on_level_complete_keeps_the_run_just_won_and_says_so()
    {
        using var rig = new GameRig();
        // Created before the boot so that it is in place when the level starts, and disposed
        // before the rig because using variables are released in reverse order.
        using var recorder = new ReplayRecorder(rig.Engine, new ReplayLibrary(_data, rig.Engine.Log));
        GameScenes.Register(rig.Engine);
        GameStartup.Boot(rig.Engine, new GameStartOptions { StartScene = SceneNames.Assault, Level = 2, NoAds = true });
        Win(rig);

        var keep = rig.Engine.Ui.FindTappable("OnKeepReplayButton", null);
        Assert.NotNull(keep);
        Assert.True(keep.Click());
        rig.Host.Step();

        var folder = Path.Combine(_data, ReplayLibrary.FolderName);
        var kept = Assert.Single(Directory.GetFiles(folder, "kept-*"));
        // With one kept file and no run file left, the replay has been moved out of the rotation,
        // not copied.
        Assert.Empty(Directory.GetFiles(folder, "run-*"));
        Assert.Equal(ReplayEnding.Won, ReplayFile.Load(kept).Result.Ending);
        // The button can't be pressed twice. It is no longer tappable, so its new caption is read
        // through the reference taken before the click.
        Assert.Null(rig.Engine.Ui.FindTappable("OnKeepReplayButton", null));
        Assert.Equal(KeepReplay.KeptCaption, keep.SceneObject.Transform.FindChild("Caption")!.SceneObject.Get<Text>()!.Value);
    }

    [Fact]
    public void Without_a_recorded_run_the_screen_offers_nothing_to_keep()
    {
        using var rig = BootedGame.In(SceneNames.Zombie, 1);
        Win(rig);

        Assert.NotNull(rig.Engine.Ui.FindTappable("OnContinueButton", null));
        Assert.Null(rig.Engine.Ui.FindTappable("OnKeepReplayButton", null));
    }
}
