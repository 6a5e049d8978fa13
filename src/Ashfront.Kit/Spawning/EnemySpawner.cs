using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Spawning;

public sealed class EnemySpawner : Component
{
}
