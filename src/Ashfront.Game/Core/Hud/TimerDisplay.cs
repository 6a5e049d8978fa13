/*
 * Assembles the timer's plate and text under the given canvas and returns the Timer component that
 * runs on the text's object. A hidden timer is still built and active; only its graphics are off.
 */
using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Core.Hud;

/// <summary>The level timer's plate at the top of the screen; it stays up under the screens so the countdown keeps running.</summary>
public static class TimerDisplay
{
    public const string PlateName = "TimerPlate";

    public static Timer Build(SceneObject canvas, bool shown)
    {
        var plate = UiFactory.Panel(canvas, PlateName, new Vector2(0.5f, 0), new Vector2(150, 56), new Vector2(0, UiTheme.Margin), UiTheme.HudPlate);
        plate.TakesPointer = false;
        plate.OutlineColor = UiTheme.Accent.WithAlpha(0.6f);
        plate.SceneObject.Add<UiScaleFit>().Content = HudAccessBuilder.HudRoom;
        // Created inactive so that the Text is already in place beside the Timer when the object
        // is activated.
        var o = canvas.Scene.CreateObject("Timer", plate.SceneObject, active: false);
        o.Add<UIRect>().Stretch();
        var text = o.Add<Text>();
        text.FontSize = UiTheme.HeadingSize;
        text.Bold = true;
        text.Shadow = true;
        text.Color = UiTheme.Text;
        var timer = o.Add<Timer>();
        o.Activate();
        // Switches off the two graphics rather than their objects, since deactivating either
        // object would also stop the Timer.
        if (!shown)
        {
            plate.IsSwitchedOn = false;
            text.IsSwitchedOn = false;
        }
        return timer;
    }
}
