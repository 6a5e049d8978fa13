using Ashfront.Game.Core;
using Ashfront.Platform.Timing;

namespace Ashfront.Game.Replays;

/// <summary>Everything a level run started from: the level and loadout, the settings that change play, and the engine's state.</summary>
public sealed record ReplayStart
{
    public required GAME_MODE Mode { get; init; }
    public required int Level { get; init; }
    public required int SelectedGun { get; init; }

    /// <summary>The difficulty (the game manager's mode: 1 easy, 2 normal, 3 hard).</summary>
    public required int Difficulty { get; init; }
    public required bool AutoFire { get; init; }
    public required int RedTeamScore { get; init; }
    public required int BlueTeamScore { get; init; }

    /// <summary>The cash at the start: a player with none is handed a set gun.</summary>
    public required int Cash { get; init; }

    public required int PlaySeed { get; init; }
    public required long PlayDraws { get; init; }
    public required int CosmeticSeed { get; init; }
    public required long CosmeticDraws { get; init; }
    public required ClockState Clock { get; init; }
    public required float FixedStepBacklog { get; init; }

    /// <summary>Whether the game had the cursor captured, and whether the UI took the pointer even so (automation does).</summary>
    public required bool CursorLocked { get; init; }
    public required bool PointerWhileCursorLocked { get; init; }

    /// <summary>The mouse, field of view, bindings, pad look and accessibility settings, as settings.json holds them.</summary>
    public required string SettingsJson { get; init; }
}
