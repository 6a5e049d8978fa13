using System.Numerics;

namespace Ashfront.Game.Replays;

/// <summary>Where the player stood and faced at a moment of a run's game time, for its ghost.</summary>
public readonly record struct GhostSample(float Time, Vector3 Position, float Yaw);
