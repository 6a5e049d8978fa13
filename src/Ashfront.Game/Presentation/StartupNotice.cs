using System.Numerics;
using Ashfront.Game.Core.Hud;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Presentation;

/// <summary>
/// A line the player should read once at start-up (progress not being saved): a plate at the top of the
/// screen over every screen but the ads, kept across scene loads until it hides itself. It takes no taps.
/// </summary>
public static class StartupNotice
{
    public const string ObjectName = "StartupNotice";
    public const int SortOrder = 1_000;
    public const float Seconds = 8f;

    public static Text Show(Scene scene, string message)
    {
        var canvas = UiFactory.Canvas(scene, ObjectName, SortOrder);
        canvas.KeepAcrossScenes();
        var plate = UiFactory.Panel(canvas, "Plate", new Vector2(0.5f, 0.8f), new Vector2(760, 56));
        plate.TakesPointer = false;
        var text = UiFactory.Label(plate.SceneObject, "Message", message, UiTheme.SmallSize, new Vector2(0.5f, 0.5f), new Vector2(740, 48),
            bold: true, color: UiTheme.Accent);
        text.TakesPointer = false;
        canvas.Add<PopUpAutoHide>().Seconds = Seconds;
        return text;
    }
}
