using System.Numerics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Combat;

/// <summary>
/// What one hitscan ray did: whether it struck anything, a target, its head, and whether it killed; what the
/// struck surface is made of, and the object struck when it was no target (for a mark).
/// </summary>
public readonly record struct ShotResult(bool Hit, bool HitTarget, bool Headshot, bool Killed, Vector3 Point, Vector3 Normal,
    SurfaceMatter Matter = SurfaceMatter.Stone, SceneObject? Surface = null);
