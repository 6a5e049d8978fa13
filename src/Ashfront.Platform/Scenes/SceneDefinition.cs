namespace Ashfront.Platform.Scenes;

/// <summary>
/// A scene of the build order, built in code. <see cref="Build"/> creates the scene's objects and yields
/// its progress from 0 to 1 after each step, so an asynchronous load can spread the work over frames.
/// </summary>
public sealed record SceneDefinition(string Name, Func<Scene, IEnumerable<float>> Build);
