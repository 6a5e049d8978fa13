using Ashfront.Game.Gameplay.Components;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>
/// What a built level gets beyond its layout: its fighters dressed (health bars, voices, footsteps), its
/// red barrels made explosive, patrol drones over some levels, the team fight's target choice, and the
/// practice range of the first zombie mission.
/// </summary>
public static class LevelDressing
{
    public static void Dress(Scene scene, SceneObject root, LevelDefinition level, SceneObject props, float halfSize)
    {
        root.Add<CombatDressing>();
        ExplosiveBarrels.ArmAll(scene, props);
        if (HasDrones(level)) PatrolDrone.Build(scene, root, halfSize, level.Number);
        if (IsTeamFight(level)) root.Add<TdmTargeting>();
        if (PracticeRange.Wanted(scene, level)) PracticeRange.Build(scene, root, level, halfSize);
    }

    /// <summary>Every third mission from the second on, and the team fight.</summary>
    public static bool HasDrones(LevelDefinition level) => IsTeamFight(level) || level.Spawners.Count == 0 && level.Number % 3 == 2;

    private static bool IsTeamFight(LevelDefinition level)
    {
        foreach (var s in level.Spawners)
            if (s.Template == GameResources.SoldierBlue) return true;
        return false;
    }
}
