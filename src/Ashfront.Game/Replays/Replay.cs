namespace Ashfront.Game.Replays;

/// <summary>
/// A recorded level run: how it started, every frame's input as <see cref="FrameInputEncoder"/> wrote it, a
/// checksum of the simulation every <see cref="CheckpointEvery"/> frames, the player's path and the result.
/// </summary>
public sealed record Replay
{
    public const int CheckpointEvery = 30;

    public required int SimulationVersion { get; init; }
    public required ReplayStart Start { get; init; }
    public required byte[] Input { get; init; }

    /// <summary>
    /// The devices as they stood when the level began, one frame in the same code: a key or button held
    /// through the load is no fresh press in the level's first frame.
    /// </summary>
    public required byte[] StartInput { get; init; }
    public required uint[] Checkpoints { get; init; }
    public required GhostSample[] Path { get; init; }
    public required ReplayResult Result { get; init; }
}
