/*
 * Boots complete game scenes by name and checks where the HUD notices lie on the canvas. Boot
 * starts the scene and hands back the rig, which the caller must dispose; Find and Overlap pass
 * the work to CanvasSearch. One test compares notice rectangles with each other and with a box
 * around the crosshair, the other compares the drawing order of two canvases.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Core.Hud;

public class NoticeLayoutTests
{
    // The crosshair and what the player aims at: kept clear of every notice.
    private static readonly Vector2 ViewCentreHalf = new(160, 90);

    [Theory]
    [InlineData("Zombie", new[] { "KillNotice", "RespawnNotice", "BulletTimeNotice", "ReloadHint", "PickupNotice", "LastEnemyCallout" })]
    [InlineData("Assault", new[] { "KillNotice", "RespawnNotice", "BulletTimeNotice", "ReloadHint", "PickupNotice", "LastEnemyCallout", "TimerPlate" })]
    [InlineData("TDM", new[] { "KillNotice", "RespawnNotice", "BulletTimeNotice", "ReloadHint", "PickupNotice", "TimerPlate" })]
    [InlineData("Survival", new[] { "KillNotice", "RespawnNotice", "BulletTimeNotice", "ReloadHint", "PickupNotice", "WarmupText", "WaveText" })]
    public void Every_notice_has_a_row_of_its_own_clear_of_the_others_and_of_the_view_centre(string scene, string[] names)
    {
        using var rig = Boot(scene);
        var ui = rig.Engine.Ui;
        var rects = names.Select(name => (name, rect: ui.CanvasRectOf(Find(rig, name)))).ToArray();
        var centre = ui.CanvasSize * 0.5f;

        foreach (var (name, rect) in rects)
        {
            // ViewCentreHalf is a half size, so the box starts 160 left of and 90 above the centre
            // and measures 320 by 180.
            Assert.False(Overlap(rect, new UiRectangle(centre - ViewCentreHalf, ViewCentreHalf * 2)), $"{name} covers the view's centre");
            // The ordinal comparison lets a pair through in one order only and skips a notice
            // against itself, which would otherwise count as an overlap.
            foreach (var (other, otherRect) in rects)
                if (string.CompareOrdinal(name, other) < 0) Assert.False(Overlap(rect, otherRect), $"{name} and {other} overlap");
        }
    }

    [Fact]
    public void The_wave_texts_draw_under_the_screens_so_the_pause_card_covers_them()
    {
        using var rig = Boot("Survival");
        // Both canvases are taken from the direct parent, so moving the text or the pause screen
        // one level deeper breaks this lookup.
        var waves = Find(rig, "WarmupText").Parent!.Get<Canvas>()!;
        var screens = GameManager.UI!.GetUI(SCREEN_NAME.PAUSE)!.SceneObject.Parent!.Get<Canvas>()!;
        Assert.True(waves.SortOrder < screens.SortOrder);
    }

    private static GameRig Boot(string scene)
    {
        var rig = new GameRig();
        GameScenes.Register(rig.Engine);
        GameStartup.Boot(rig.Engine, new GameStartOptions { StartScene = scene, Level = 1, NoAds = true });
        // Scene start-up gets three frames before a test reads the canvas.
        rig.Host.Step(3);
        return rig;
    }

    private static SceneObject Find(GameRig rig, string name) => CanvasSearch.Find(rig.Engine, name);

    private static bool Overlap(UiRectangle a, UiRectangle b) => CanvasSearch.Overlap(a, b);
}
