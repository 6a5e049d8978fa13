/*
 * Checks that the HUD and the pause card follow the interface scale without leaving the canvas or
 * running into each other. Boot starts a scene and then sets the window size and the scale;
 * ShowEverything brings up the parts that come and go; Find and Drawn turn a part's name into the
 * rectangle it really fills. Those rectangles are then tested with Inside and Overlap, and the
 * scale in use is read from UiScaleFit. The scale arithmetic is also tested alone, without a
 * level.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Presentation;
using Ashfront.Game.Scenes;
using Ashfront.Game.Settings;
using Ashfront.Kit.Access;
using Ashfront.Kit.Hud;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Core;
using Ashfront.Tests.Game.Core.Hud;
using Ashfront.Tests.Game.Menus;

namespace Ashfront.Tests.Game.Settings.Access;

public class UiScaleLayoutTests
{
    // What the HUD must keep in the window and apart at every scale: counters, map, health, ammunition, the weapon strip and the subtitles.
    private static readonly string[] HudParts =
        { GamePlayUI.EnemiesCountFrameName, "MiniMap", "Health", "Ammo", "WeaponSlots", "Subtitles", "TimerPlate", "KeyHints", "PauseButton", "ActionView", "WaveText", "WarmupText",
          "ReloadHint" };

    /// <summary>
    /// Four scenes, three scales and three window sizes give 36 cases; 1024 by 768 is the one 4:3
    /// window.
    /// </summary>
    public static TheoryData<string, int, int, int> Cases()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var scene in new[] { "Zombie", "Assault", "TDM", "Survival" })
            foreach (int scale in new[] { 75, 100, 150 })
                foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (1024, 768) })
                    data.Add(scene, scale, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hud_grows_with_the_scale_and_stays_on_screen_with_its_parts_apart(string scene, int scale, int width, int height)
    {
        using var rig = Boot(scene, scale, width, height);
        // Has to come before the parts are looked up, as a hidden part is left out of the list and
        // would go unchecked.
        ShowEverything(rig);
        var ui = rig.Engine.Ui;
        var screen = new UiRectangle(Vector2.Zero, ui.CanvasSize);
        // A part the scene lacks, or one that is switched off, drops out here, so one list of
        // names serves all scenes.
        var parts = HudParts.Select(n => (n, rect: Find(rig, n) is { } o ? Drawn(ui, o) : null)).Where(p => p.rect is not null)
            .Select(p => (p.n, p.rect!.Value)).ToArray();
        // Guards against a pass in which hardly any part was found.
        Assert.True(parts.Length >= 8);
        foreach (var (name, rect) in parts)
        {
            Assert.True(Inside(rect, screen), $"{name} {rect} leaves the canvas {screen.Size} at {scale} %");
            // The ordinal comparison takes each pair once and keeps a part from being compared
            // with itself.
            foreach (var (other, otherRect) in parts)
                if (string.CompareOrdinal(name, other) < 0) Assert.False(Overlap(rect, otherRect), $"{name} and {other} overlap at {scale} %");
        }
        // A 16:9 window takes every scale (survival, with its wave line in the top row, up to about 130 %); a 4:3 one
        // only as far as the HUD's top row stays apart.
        float drawn = GameManager.UI!.GetUI(SCREEN_NAME.GAME_PLAY)!.SceneObject.Get<UiScaleFit>()!.Applied;
        // The ratio is tested in whole numbers: 1280 * 9 and 720 * 16 are both 11520, while 1024 *
        // 9 is 9216 against 12288. In the other branch a 150 % setting may be drawn anywhere from
        // 1 to 1.5, but at 75 % and 100 % both bounds meet and the scale must be exact.
        if (width * 9 == height * 16 && scene != "Survival") Assert.Equal(scale / 100f, drawn, 3);
        else Assert.InRange(drawn, MathF.Min(1f, scale / 100f), scale / 100f);
        // The minimap is 200 canvas units wide at full size, so a drawn scale of 1.5 makes it 300.
        Assert.Equal(200f * drawn, ui.CanvasRectOf(Find(rig, "MiniMap")!).Size.X, 1);
        // The subtitles never shrink below their full size, so they read at every scale, and stop growing at 125 %.
        Assert.Equal(Math.Clamp(drawn, 1f, 1.25f), Find(rig, "Subtitles")!.Get<UIRect>()!.CanvasScale.X, 3);
        // Where the scene has the action view, it shrinks with the HUD but does not grow: 0.75
        // stays 0.75, and 1.5 gives 1.
        if (Find(rig, "ActionView") is { } picture) Assert.Equal(MathF.Min(1f, drawn), picture.Get<UIRect>()!.CanvasScale.X, 3);
    }

    /// <summary>The pause card, laid out for the whole canvas, shrinks at 75 % and grows no further than fits at 150 %.</summary>
    [Theory]
    [InlineData(75, 0.75f)]
    [InlineData(100, 1f)]
    [InlineData(150, 1f)]
    public void A_screen_follows_the_scale_only_as_far_as_it_fits(int scale, float drawn)
    {
        using var rig = Boot("Zombie", scale, 1280, 720);
        GameManager.UI!.Show(SCREEN_NAME.PAUSE);
        // The fit is worked out during a frame, so one has to run after Show before Applied is
        // read.
        rig.Host.Step();
        var pause = GameManager.UI.GetUI(SCREEN_NAME.PAUSE)!.SceneObject;
        Assert.Equal(drawn, pause.Get<UiScaleFit>()!.Applied, 3);
        var screen = new UiRectangle(Vector2.Zero, rig.Engine.Ui.CanvasSize);
        foreach (var button in Buttons(pause))
            Assert.True(Inside(rig.Engine.Ui.CanvasRectOf(button.SceneObject), screen), button.SceneObject.Name + " leaves the canvas");
    }

    [Fact]
    public void A_change_of_scale_applies_the_next_frame()
    {
        using var rig = Boot("Zombie", 100, 1280, 720);
        var store = SettingsStore.For(rig.Engine);
        store.Update(store.Current with { Access = store.Current.Access with { UiScale = 125 } });
        rig.Host.Step();
        // 200 units at 125 % are 250.
        Assert.Equal(250f, rig.Engine.Ui.CanvasRectOf(Find(rig, "MiniMap")!).Size.X, 1);
    }

    /// <summary>
    /// The cases agree with the smaller of the setting and the fit, the fit being the lesser of the
    /// width and height ratios but counted as at least 1. Content of 980 by 600 on 1280 by 720 has
    /// ratios 1.31 and 1.2, so a setting of 1.5 gives 1.2. Content 1280 wide on a canvas of 960
    /// would fit at 0.75, yet 1.5 gives 1: only a setting below 1 shrinks the drawing.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1280, 720, 1280, 720, 1f)]
    [InlineData(0.75f, 1280, 720, 1280, 720, 0.75f)]
    [InlineData(1.5f, 1280, 720, 980, 600, 1.2f)]
    [InlineData(1.5f, 960, 720, 1280, 720, 1f)]
    [InlineData(0.75f, 960, 720, 1280, 720, 0.75f)]
    [InlineData(1.5f, 1280, 720, 830, 480, 1.5f)]
    [InlineData(1.25f, 2520, 1080, 830, 480, 1.25f)]
    public void The_scale_drawn_is_the_setting_up_to_what_fits(float setting, float canvasW, float canvasH, float contentW, float contentH, float expected) =>
        Assert.Equal(expected, UiScaleFit.ScaleFor(setting, new Vector2(canvasW, canvasH), new Vector2(contentW, contentH)), 3);

    /// <summary>What shows only now and then, shown at once: both subtitle lines and the reload hint.</summary>
    private static void ShowEverything(GameRig rig)
    {
        var store = SettingsStore.For(rig.Engine);
        store.Update(store.Current with { Access = store.Current.Access with { Subtitles = true } });
        var subtitles = Subtitles.For(rig.Engine);
        // Two different sounds from two directions, heard at the same clock time, so that both
        // lines are up together.
        subtitles.Hear(SoundCue.ZombieGroan, new Vector3(0, 0, -100), rig.Engine.Clock.Time);
        subtitles.Hear(SoundCue.GrenadeLanded, new Vector3(100, 0, 0), rig.Engine.Clock.Time);
        var kit = KitHud.For(rig.Engine);
        kit.ShowReloading(true);
        // The lines and the hint get their place in a frame, so one runs before anything is
        // measured.
        rig.Host.Step();
    }

    /// <summary>
    /// Size and scale are set on a level already running, so the layout has to follow the change;
    /// two frames let it settle. The caller disposes the rig.
    /// </summary>
    private static GameRig Boot(string scene, int scale, int width, int height)
    {
        var rig = BootedGame.In(scene);
        rig.Engine.Display.Width = width;
        rig.Engine.Display.Height = height;
        var store = SettingsStore.For(rig.Engine);
        store.Update(store.Current with { Access = store.Current.Access with { UiScale = scale } });
        rig.Host.Step(2);
        return rig;
    }

    /// <summary>
    /// What a part draws: a text's line as the font measures it inside its box, a graphic's rectangle, or the
    /// union of its shown children's (a strip of chips); an empty group its own rectangle; null when all it holds is switched off.
    /// </summary>
    private static UiRectangle? Drawn(UiSystem ui, SceneObject o)
    {
        // A text without an image is measured by its font, since its box may be much wider than
        // its words. With an image behind it, the whole rectangle counts and the next branch takes
        // it.
        if (o.Get<Text>() is { } text && o.Get<Image>() is null)
        {
            if (!text.IsSwitchedOn) return null;
            var box = ui.CanvasRectOf(o);
            // The font measures at the unscaled size, so the width is multiplied by the canvas
            // scale and then held to the box. For a box from 100 to 300 and words 80 wide, the
            // left edge is 100 when aligned left, 160 when centred and 220 when aligned right. The
            // height stays that of the box.
            float width = MathF.Min(box.Width, ui.Fonts.Measure(text.Value, text.FontSize, text.Bold).X * text.Rect.CanvasScale.X);
            float x = text.Alignment is TextAlignment.Right or TextAlignment.TopRight or TextAlignment.BottomRight ? box.X + box.Width - width
                : text.Alignment is TextAlignment.Left or TextAlignment.TopLeft or TextAlignment.BottomLeft ? box.X : box.Center.X - width / 2;
            return new UiRectangle(new Vector2(x, box.Y), new Vector2(width, box.Height));
        }
        // A graphic answers for itself, and its children are not looked at.
        if (o.Get<Graphic>() is { } graphic) return graphic.IsSwitchedOn ? ui.CanvasRectOf(o) : null;
        UiRectangle? union = null;
        for (int i = 0; i < o.ChildCount; i++)
        {
            var child = o.GetChild(i);
            if (!child.IsActive || Drawn(ui, child) is not { } r) continue;
            // Grows the union to the outer corners of both: 10 by 10 at (0, 0) with 10 by 10 at
            // (20, 5) gives 30 by 15 at (0, 0).
            union = union is not { } u ? r : new UiRectangle(Vector2.Min(u.Position, r.Position), Vector2.Max(u.Position + u.Size, r.Position + r.Size) - Vector2.Min(u.Position, r.Position));
        }
        // When no child adds anything the group's own rectangle is used, so null comes only from a
        // text or graphic that is itself switched off.
        return union ?? ui.CanvasRectOf(o);
    }

    /// <summary>
    /// Walks the whole tree, going below inactive objects too, and yields a button only if its own
    /// object is active.
    /// </summary>
    private static IEnumerable<Button> Buttons(SceneObject o)
    {
        if (o.Get<Button>() is { } b && o.IsActive) yield return b;
        for (int i = 0; i < o.ChildCount; i++)
            foreach (var c in Buttons(o.GetChild(i))) yield return c;
    }

    /// <summary>
    /// An inactive object counts as not found, so callers treat hidden and absent parts alike.
    /// </summary>
    private static SceneObject? Find(GameRig rig, string name) => CanvasSearch.TryFind(rig.Engine, name) is { IsActive: true } found ? found : null;

    /// <summary>
    /// Half a unit of slack on each side allows for rounding: a right edge at 1280.4 still passes
    /// on a canvas 1280 wide.
    /// </summary>
    private static bool Inside(UiRectangle r, UiRectangle screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.X + r.Size.X <= screen.X + screen.Size.X + 0.5f && r.Y + r.Size.Y <= screen.Y + screen.Size.Y + 0.5f;

    private static bool Overlap(UiRectangle a, UiRectangle b) => CanvasSearch.Overlap(a, b);
}
