/*
 * Checks when a Ghost appears in a level. The test stores one won Assault run of level 3 in a
 * temporary library, installs the setting, creates the placer before the game boots into the
 * scene, and looks for a Ghost two frames later.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Replays;
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Replays;

public sealed class GhostPlacerTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("ashfront-ghost-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// The first row meets the three conditions; the others break one apiece: the setting, the
    /// level with a stored run, or the scene.
    /// </summary>
    [Theory]
    [InlineData(true, "Assault", 3, true)]
    [InlineData(false, "Assault", 3, false)]
    [InlineData(true, "Assault", 4, false)]
    [InlineData(true, "Zombie", 3, false)]
    public void The_ghost_walks_only_an_assault_level_that_has_a_best_run_while_the_setting_is_on(bool setting, string scene, int level, bool shown)
    {
        using var rig = new GameRig();
        var library = new ReplayLibrary(_data, rig.Engine.Log);
        library.Add(ReplayFixture.Small(GAME_MODE.Assault, 3, ReplayEnding.Won));
        SettingsStore.Install(rig.Engine, DesktopSettings.Defaults with { ShowGhost = setting });
        using var placer = new GhostPlacer(rig.Engine, library);
        GameScenes.Register(rig.Engine);

        GameStartup.Boot(rig.Engine, new GameStartOptions { StartScene = scene, Level = level, NoAds = true });
        rig.Host.Step(2);

        Assert.Equal(shown, rig.Engine.FindObjectOfType<Ghost>() is not null);
    }
}
