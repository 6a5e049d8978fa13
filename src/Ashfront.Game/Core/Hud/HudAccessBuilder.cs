using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Kit.Access;
using Ashfront.Kit.Hud;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using static Ashfront.Game.Presentation.UiAnchor;

namespace Ashfront.Game.Core.Hud;

/// <summary>The HUD's accessibility parts: the subtitle lines, and the palette and high contrast laid over what the HUD builder made.</summary>
public static class HudAccessBuilder
{
    /// <summary>
    /// The least room the HUD closes up into without its top row (counter, timer, pause, minimap) meeting: the
    /// UI scale grows it only as far as this still fits, all the way on a 16:9 window, less on a narrower one.
    /// </summary>
    public static readonly Vector2 HudRoom = new(830, 480);

    /// <summary>Survival's top row also holds the wave line between the counter and the minimap, so it needs a wider room.</summary>
    public static readonly Vector2 SurvivalHudRoom = new(990, 480);

    public static Vector2 RoomFor(GAME_MODE mode) => mode == GAME_MODE.Survival ? SurvivalHudRoom : HudRoom;

    // The lines stand at the left edge over the health plate and the weapon row that may rise onto it, clear of
    // the hints and notices under the crosshair and of the last enemy's picture above.
    private static readonly Vector2 SubtitleCorner = new(UiTheme.Margin, -152);

    private const float LineHeight = 34;
    private const float LineStep = 38;
    private static readonly Vector2 LineSize = new(300, LineHeight);

    /// <summary>Call once the rest of the HUD (and the timer beside it) is built, so the plates and labels they made are found.</summary>
    public static void Build(SceneObject root, KitHud kit)
    {
        var view = root.Add<SubtitleView>();
        var lines = UiFactory.Group(root, "Subtitles", BottomLeft, new Vector2(LineSize.X, LineHeight + (Subtitles.MaxLines - 1) * LineStep), SubtitleCorner);
        for (int i = 0; i < Subtitles.MaxLines; i++) view.SetLine(i, Line(lines, i));
        // A UI scale below 100 % shrinks the rest of the HUD but never the subtitles; above 125 % they stop growing,
        // so they stay clear of the hint under the crosshair where the HUD is most crowded.
        var limit = lines.Add<UiScaleLimit>();
        limit.Least = 1f;
        limit.Most = 1.25f;
        // The last enemy's picture keeps its own size, so the subtitles and the weapon row keep clear of it at large scales.
        if (root.FindChild("ActionView") is { } picture) picture.Add<UiScaleLimit>().Most = 1f;

        var look = root.Add<HudAccessLook>();
        var scores = root.FindChild(GamePlayUI.EnemiesCountFrameName);
        look.FoeScore = scores?.FindChild("RedScore")?.Get<Text>();
        look.AllyScore = scores?.FindChild("BlueScore")?.Get<Text>();
        look.HealthFill = kit.HealthBar;
        look.BlowMark = kit.DamageDirection;
        look.CollectFrom(root);
        // The timer's plate sits on the canvas beside the screens, so it stays up under the pause card; it is the HUD's all the same.
        if (root.Parent?.FindChild(TimerDisplay.PlateName) is { } timer) look.CollectFrom(timer);
    }

    // The newest line at the bottom of the stack; each a dark plate under shadowed bold type.
    private static Text Line(SceneObject parent, int index)
    {
        var plate = UiFactory.Panel(parent, "Line" + (index + 1), Bottom, LineSize, new Vector2(0, -index * LineStep), UiTheme.HudPlate);
        plate.CornerRadius = 8;
        var text = UiFactory.HudLabel(plate.SceneObject, "Text", "", UiTheme.SmallSize - 2, Center, LineSize - new Vector2(8, 4));
        plate.SceneObject.SetSwitchedOn(false);
        return text;
    }
}
