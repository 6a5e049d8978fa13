using Ashfront.Game.Core;

namespace Ashfront.Game.Menus.Modes;

/// <summary>The mode selection panel as a registered screen; its buttons live on <see cref="ModeSelectionUI"/>.</summary>
public sealed class ModeSelection : UIScreen
{
}
