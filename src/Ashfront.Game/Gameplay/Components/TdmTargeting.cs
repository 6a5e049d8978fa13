using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// In the team fight, each red soldier chooses its quarry twice a second: it commits to the player, at
/// any range, while the player is the nearest of its foes, and otherwise fights whichever ally is nearest.
/// </summary>
public sealed class TdmTargeting : Component
{
    public const float Interval = 0.5f;

    private readonly List<SceneObject> _foes = new();
    private float _nextAt;

    public int Committed { get; private set; }

    protected override void OnFrame()
    {
        if (Clock.Time < _nextAt) return;
        _nextAt = Clock.Time + Interval;
        Choose();
    }

    public void Choose()
    {
        var player = TargetFinder.Player(Engine)?.SceneObject;
        var live = EnemyRegistry.For(Engine).Live;
        _foes.Clear();
        if (player is not null) _foes.Add(player);
        for (int i = 0; i < live.Count; i++)
            if (live[i].Team == Team.Blue && !live[i].IsDead) _foes.Add(live[i].SceneObject);
        Committed = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var soldier = live[i];
            if (soldier.Team != Team.Red || soldier.IsDead || soldier.Brain is not SoldierBrain brain) continue;
            bool onPlayer = player is not null && Utility.GetClosestObject(soldier.Transform, _foes, false) == player;
            brain.HuntPlayer = onPlayer;
            if (onPlayer) Committed++;
        }
    }
}
