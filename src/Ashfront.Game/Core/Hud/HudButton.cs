using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Input;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Core.Hud;

/// <summary>
/// A round HUD button: an icon on a dark plate, a small badge with its key on the top-right rim, and a
/// short caption under the circle, so no word has to fit inside it.
/// </summary>
public static class HudButton
{
    private const float BadgeHeight = 20f;

    public static Button Build(SceneObject parent, string name, Sprite icon, string caption, Vector2 anchor, Vector2 offset,
        string handler, Action onTap, Key hotkey = Key.None, float size = 60f, Color? plate = null, int iconCount = 1)
    {
        var button = UiFactory.RoundButton(parent, name, anchor, offset, size, plate ?? UiTheme.HudPlate, handler, onTap, hotkey);
        var o = button.SceneObject;
        Icons(o, icon, size, iconCount);
        if (caption.Length > 0)
        {
            var label = UiFactory.HudLabel(o, "Caption", caption, UiTheme.TinySize, new Vector2(0.5f, 1), new Vector2(size + 40, 18), new Vector2(0, 20));
            label.TakesPointer = false;
        }
        if (hotkey != Key.None) Badge(o, hotkey);
        return button;
    }

    /// <summary>One icon in the middle, or a few small ones side by side (a burst of rounds for automatic fire).</summary>
    private static void Icons(SceneObject button, Sprite icon, float size, int count)
    {
        float side = count == 1 ? size * 0.52f : size * 0.34f;
        float step = side * 0.55f;
        for (int i = 0; i < count; i++)
        {
            var x = (i - (count - 1) * 0.5f) * step;
            var image = UiFactory.Group(button, count == 1 ? "Icon" : "Icon" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(side), new Vector2(x, 0))
                .Add<Image>();
            image.Sprite = icon;
            image.Color = UiTheme.Text;
            image.TakesPointer = false;
        }
    }

    private static void Badge(SceneObject button, Key key)
    {
        var text = UiFactory.KeyName(key);
        float width = MathF.Max(BadgeHeight, 10 + text.Length * 8);
        var badge = UiFactory.Panel(button, "Key", new Vector2(1, 0), new Vector2(width, BadgeHeight), new Vector2(6, -4), UiTheme.Panel);
        badge.CornerRadius = 6;
        badge.OutlineColor = UiTheme.Accent.WithAlpha(0.7f);
        badge.TakesPointer = false;
        var label = UiFactory.Label(badge.SceneObject, "KeyText", text, 12f, new Vector2(0.5f, 0.5f), new Vector2(width, BadgeHeight),
            bold: true, color: UiTheme.Accent);
        label.TakesPointer = false;
    }
}
