using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>A marker on the practice range; it does nothing itself.</summary>
public sealed class damageManagerPractice : Component
{
}
