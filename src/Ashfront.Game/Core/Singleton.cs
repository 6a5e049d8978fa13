using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core;

/// <summary>Base of the game's process-wide components, the game manager and the ads manager.</summary>
public abstract class Singleton<T> : SurvivingSingleton<T> where T : Singleton<T>
{
}
