namespace Ashfront.Game.Levels.Layout;

/// <summary>The ground and outer walls a level scene shares between its levels.</summary>
public sealed record ArenaLayout(float HalfSize, SurfaceKind Ground, SurfaceKind Walls, float WallHeight);
