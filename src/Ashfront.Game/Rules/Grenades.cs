using Ashfront.Kit.Weapons;

namespace Ashfront.Game.Rules;

/// <summary>The frag grenade: three a level, five at most, one more from each ammo box; checked when the rules load.</summary>
public static class Grenades
{
    public static readonly GrenadeDefinition Frag = new()
    {
        StartCount = 3, MaxCount = 5, PerBox = 1, Fuse = 3f, Radius = 7f, Damage = 170f, ThrowSpeed = 15f,
    };
}
