using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>The object templates spawners and scenes make by name: one per zombie kind and one per soldier side.</summary>
public static class GameResources
{
    public const string SoldierRed = "soldier-red";
    public const string SoldierBlue = "soldier-blue";

    public static string ZombieTemplate(ZombieKind kind) => "zombie-" + kind.Name.ToLowerInvariant();

    public static void Register(Engine engine)
    {
        foreach (var kind in KitContext.Rules(engine).ZombieKinds.Kinds)
        {
            var k = kind;
            engine.Resources.RegisterTemplate(ZombieTemplate(k), scene => EnemyFactory.CreateZombie(scene, k, default, null, active: false));
        }
        engine.Resources.RegisterTemplate(SoldierRed, scene => EnemyFactory.CreateSoldier(scene, Team.Red, default, null, active: false));
        engine.Resources.RegisterTemplate(SoldierBlue, scene => EnemyFactory.CreateSoldier(scene, Team.Blue, default, null, active: false));
    }

    /// <summary>Places an enemy of a level by its kind's name: a zombie kind or "Soldier" (red).</summary>
    public static SceneObject PlaceEnemy(Scene scene, string kind, System.Numerics.Vector3 position, SceneObject parent)
    {
        if (kind == Levels.Layout.EnemyPlacement.Soldier) return EnemyFactory.CreateSoldier(scene, Team.Red, position, parent);
        var zombie = KitContext.Rules(scene.Engine).ZombieKinds.Find(kind) ?? throw new InvalidOperationException($"No zombie kind named '{kind}'.");
        return EnemyFactory.CreateZombie(scene, zombie, position, parent);
    }
}
