using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Player;

/// <summary>
/// Shoves the enemies crowding a point back out of striking distance, as a player getting up throws them off:
/// they stagger, and strike again only once they have closed in after <see cref="StaggerSeconds"/>, one by one
/// rather than all at the same moment.
/// </summary>
public static class ArmsLengthPush
{
    public const float ArmLength = 2.5f;
    public const float PushedTo = 5f;
    public const float StaggerSeconds = 2.5f;

    /// <summary>Every red enemy within <see cref="ArmLength"/> of <paramref name="centre"/> ends <see cref="PushedTo"/> away from it, walls allowing, and staggers; returns how many.</summary>
    public static int Apply(Engine engine, Vector3 centre)
    {
        int pushed = 0;
        var live = EnemyRegistry.For(engine).Live;
        for (int i = 0; i < live.Count; i++)
        {
            var enemy = live[i];
            if (enemy.Team != Team.Red || enemy.IsDead || enemy.SceneObject.Get<NavAgent>() is not { } agent) continue;
            var offset = enemy.Transform.Position - centre;
            offset.Y = 0;
            float distance = offset.Length();
            if (distance >= ArmLength) continue;
            var away = distance > 1e-3f ? offset / distance : enemy.Transform.Forward * -1f;
            agent.Shove(away * (PushedTo - distance));
            enemy.Brain?.Stagger(StaggerSeconds + engine.PlayRandom.Range(0f, 0.6f));
            pushed++;
        }
        return pushed;
    }
}
