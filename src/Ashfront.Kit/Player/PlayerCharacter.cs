using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Player;

public sealed class PlayerCharacter : Component
{
}
