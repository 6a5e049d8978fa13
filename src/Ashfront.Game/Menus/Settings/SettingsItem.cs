using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Settings;

/// <summary>A settings entry's two faces and the image that shows them.</summary>
public sealed class SettingsItem : Component
{
    public Sprite? normalSprite;
    public Sprite? selectedSprite;
    public Image? buttonImage;
}
