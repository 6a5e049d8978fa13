using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Combat;

/// <summary>
/// One blow or bullet arriving at a target: how much, where, from which way and from whom, and what dealt it
/// (a weapon's name, "Grenade", "Barrel"; null when nothing names it).
/// </summary>
public readonly record struct HitInfo(float Damage, Vector3 Point, Vector3 Direction, bool Headshot, SceneObject? Attacker, bool Melee,
    string? Source = null);
