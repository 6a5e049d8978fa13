using System.Numerics;

namespace Ashfront.Game.Core.Hud;

/// <summary>A wall's footprint on the minimap: centre and size in world x and z.</summary>
public readonly record struct MinimapRect(Vector2 Center, Vector2 Size);
