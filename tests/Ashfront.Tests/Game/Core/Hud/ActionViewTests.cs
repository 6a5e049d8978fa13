/*
 * Checks how the small picture of the last enemy shares the screen with the player's view. The
 * first test boots a real level at several resolutions, kills all enemies but one, and follows the
 * inset camera through showing, pausing, resuming and ending. The second uses a bare engine to
 * isolate the rule by which a camera's region decides whether it can be the view camera.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Rendering;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Core.Hud;

public class ActionViewTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1600, 1200)]
    public void The_last_enemy_is_filmed_in_a_framed_corner_while_the_player_keeps_his_view(int width, int height)
    {
        using var rig = new GameRig();
        GameScenes.Register(rig.Engine);
        (rig.Engine.Display.Width, rig.Engine.Display.Height) = (width, height);
        GameStartup.Boot(rig.Engine, new GameStartOptions { StartScene = "Zombie", Level = 1, NoAds = true });
        rig.Host.Step(3);
        var hud = GameManager.UI!.GetUI(SCREEN_NAME.GAME_PLAY)!.SceneObject;
        var frame = hud.FindBelow<InsetViewFrame>()!;
        var cinematic = hud.Get<CustomActionCamera>()!.ActionCam!.Get<LastEnemyCinematic>()!;
        Assert.False(frame.Border!.IsSwitchedOn);

        // Copies the live list, so the loop does not walk the registry's own collection while the
        // kills change it.
        var live = new List<EnemyDamageHandler>(EnemyRegistry.For(rig.Engine).Live);
        foreach (var enemy in live.Skip(1)) enemy.Kill();
        Assert.True(rig.Host.RunUntil(() => cinematic.Showing, 10f), "the last enemy was never filmed");
        rig.Host.Step();

        var camera = cinematic.CameraObject!.Get<Camera>()!;
        var rendering = rig.Engine.Rendering;
        // The inset is live at the same time, but the player's camera must remain the one that
        // defines the view.
        Assert.Same(rendering.MainCamera, rendering.ViewCamera);
        Assert.True(camera.IsLive);
        Assert.True(frame.Border.IsSwitchedOn);
        // The expected region is worked out from the frame's place on the canvas, so picture and
        // border must agree at each resolution.
        var expected = InsetViewFrame.RegionOf(rig.Engine.Ui.CanvasRectOf(frame.SceneObject), rig.Engine.Ui.CanvasSize);
        Assert.Equal(expected, camera.Region);
        Assert.False(camera.Region.IsFull);
        // The right edge stays within the left half of the screen.
        Assert.InRange(camera.Region.X + camera.Region.Width, 0.05f, 0.5f);
        // The region is in fractions of the window, so its shape depends on the window. At 1600 by
        // 1200, a quarter of the width is 400 pixels and needs 225 pixels of height, or 0.1875, to
        // be 16:9.
        Assert.InRange(camera.Region.Aspect(width, height), 16f / 9 - 0.01f, 16f / 9 + 0.01f);

        // Paused, the HUD is away and so is the picture; back in play it returns to its frame.
        GameManager.UI.GetUI<GamePlayUI>(SCREEN_NAME.GAME_PLAY).OnPauseButton();
        rig.Host.Step();
        // Pausing takes away the region but leaves the camera live, so resuming can give back the
        // same region without starting the shot again.
        Assert.True(camera.IsLive);
        Assert.Equal(ScreenRegion.None, camera.Region);
        Assert.Same(rendering.MainCamera, rendering.ViewCamera);
        GameManager.UI.GetUI(SCREEN_NAME.PAUSE)!.OnResumeButton();
        rig.Host.Step();
        Assert.Equal(expected, camera.Region);

        // The extra 0.2 seconds carries the run past the end of the shot.
        rig.Host.Run(LastEnemyCinematic.Seconds + 0.2f);
        Assert.False(camera.IsLive);
        Assert.False(frame.Border.IsSwitchedOn);
    }

    [Fact]
    public void A_camera_that_draws_into_a_region_never_takes_the_whole_view()
    {
        var engine = new Ashfront.Platform.Hosting.Engine();
        var main = engine.CreateObject("Eyes");
        main.Tag = Ashfront.Platform.Scenes.Tags.MainCamera;
        main.Add<Camera>();
        var inset = engine.CreateObject("Inset").Add<Camera>();
        // The depth is enough to win the view once the region is full, as the last assertion
        // shows, so until then only the partial region holds this camera back.
        inset.Depth = 10;
        inset.Region = new ScreenRegion(0.02f, 0.2f, 0.25f, 0.25f);

        Assert.Same(main.Get<Camera>(), engine.Rendering.ViewCamera);
        inset.Region = ScreenRegion.Full;
        Assert.Same(inset, engine.Rendering.ViewCamera);
    }
}
