using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Enemies;

public sealed class EnemyDamageHandler : Component
{
}
