using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core;

/// <summary>Marks the player character's root; the level run places and respawns the player through it.</summary>
public sealed class Player : Component
{
    protected override void OnCreated() => SceneServices.Of(Engine).player = this;
}
