using System.Numerics;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Player;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Weapons;

/// <summary>
/// The player's grenades: how many are left, and the throw, a lob from the eyes along the view with the
/// player's own motion added. The game decides when to throw (its grenade control draws the grenade, and
/// drawing it throws it).
/// </summary>
public sealed class GrenadeThrower : Component
{
    public const float Cooldown = 0.7f;
    public const float LobSpeed = 3f;
    public const float HandReach = 0.45f;

    private float _nextThrowAt = float.NegativeInfinity;

    public GrenadeDefinition Definition { get; private set; } = null!;
    public int Count { get; private set; }
    public Grenade? LastThrown { get; private set; }

    /// <summary>The player who throws; set by the player factory.</summary>
    public PlayerCharacter? Player { get; set; }

    public bool CanThrow => Count > 0 && Clock.Time >= _nextThrowAt && KitContext.Gate(Engine).CombatAllowed && Player is not { IsDead: true };

    /// <summary>Takes the rules' grenade and a level's starting count.</summary>
    public void Configure(GrenadeDefinition definition)
    {
        Definition = definition;
        Count = definition.StartCount;
    }

    /// <summary>Throws one grenade along the view; false when none is left, the last one has just gone, or combat is held.</summary>
    public bool Throw()
    {
        if (!CanThrow || Engine.Rendering.MainCamera is not { } camera) return false;
        var ray = camera.CenterRay();
        var eyes = camera.Transform;
        var origin = ray.Origin + ray.Direction * HandReach + eyes.Right * 0.15f - eyes.Up * 0.1f;
        // Up against a wall the grenade leaves the hand on the player's side of it, not inside or beyond it.
        if (Physics.CastRay(ray.Origin, ray.Direction, HandReach + GrenadeFactory.ShellRadius * 2, out var wall, ignore: Player?.BodyCapsule))
            origin = ray.Origin + ray.Direction * MathF.Max(0f, wall.Distance - GrenadeFactory.ShellRadius * 2);
        var carried = Player?.SceneObject.Get<CharacterMover>()?.Velocity ?? Vector3.Zero;
        var velocity = ray.Direction * Definition.ThrowSpeed + Vector3.UnitY * LobSpeed + carried;
        Count--;
        _nextThrowAt = Clock.Time + Cooldown;
        LastThrown = GrenadeFactory.Create(SceneObject.Scene, origin, velocity, Definition, Player?.SceneObject, Player?.BodyCapsule);
        Player?.Inventory?.PlaySound(ExplosionSounds.Throw, 0.8f);
        return true;
    }

    /// <summary>Adds up to <paramref name="grenades"/>, never past the most that can be carried; returns how many were added.</summary>
    public int TopUp(int grenades)
    {
        int added = Math.Clamp(Definition.MaxCount - Count, 0, Math.Max(grenades, 0));
        Count += added;
        return added;
    }
}
