using Ashfront.Platform.Scenes;

namespace Veskor;

/// <summary>Base of the library's process-wide components, kept by the same two rules as the game's.</summary>
public abstract class wSingleton<T> : SurvivingSingleton<T> where T : wSingleton<T>
{
}
