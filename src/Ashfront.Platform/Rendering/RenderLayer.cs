namespace Ashfront.Platform.Rendering;

/// <summary>Which pass draws a renderer.</summary>
public enum RenderLayer
{
    /// <summary>The scene, depth-tested against everything else in it.</summary>
    World,

    /// <summary>
    /// What the player holds in view: drawn after the world in a depth range of its own in front of it, so a gun
    /// pressed against a wall never sinks into the wall.
    /// </summary>
    ViewModel,
}
