namespace Ashfront.Platform.Scenes;

/// <summary>Tags the platform itself knows; the game adds its own strings freely.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";
    public const string Player = "Player";
}
