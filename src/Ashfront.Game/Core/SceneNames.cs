namespace Ashfront.Game.Core;

/// <summary>The scene names the flow loads by.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string Zombie = "Zombie";
    public const string Assault = "Assault";
    public const string TDM = "TDM";
    public const string Survival = "Survival";

    /// <summary>The mode a level scene plays, or null for a scene that is no level scene.</summary>
    public static GAME_MODE? ModeOf(string scene) => scene switch
    {
        Zombie => GAME_MODE.Zombie,
        Assault => GAME_MODE.Assault,
        TDM => GAME_MODE.TDM,
        Survival => GAME_MODE.Survival,
        _ => null,
    };
}
