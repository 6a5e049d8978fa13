using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>A marker on the pop-up practice targets; it does nothing itself.</summary>
public sealed class PopUpEnabler : Component
{
}
