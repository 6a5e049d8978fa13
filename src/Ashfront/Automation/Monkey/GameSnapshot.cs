namespace Ashfront.Automation.Monkey;

/// <summary>What the monkey's checks read after a step: the flow's state, the stored progress and the banners up.</summary>
public sealed class GameSnapshot
{
    /// <summary>Levels whose stored rating is checked, as many as either level grid offers.</summary>
    public const int Levels = 36;

    /// <summary>The engine's frame count when the state was read.</summary>
    public int Frame { get; set; }

    public string? Screen { get; set; }
    public string? Status { get; set; }
    public int Cash { get; set; }
    public int ZombieLevel { get; set; }
    public int AssaultLevel { get; set; }

    /// <summary>The stored rating of level n at index n - 1.</summary>
    public int[] Stars { get; } = new int[Levels];

    public int MediumBanners { get; set; }

    /// <summary>The record of play's stored counts, each under the key at the same index of <see cref="CountKeys"/>; none may fall.</summary>
    public string[] CountKeys { get; set; } = Array.Empty<string>();
    public int[] Counts { get; set; } = Array.Empty<int>();

    /// <summary>Stored best times (0 while none), under <see cref="BestTimeKeys"/>; once set, one may only fall.</summary>
    public string[] BestTimeKeys { get; set; } = Array.Empty<string>();
    public int[] BestTimes { get; set; } = Array.Empty<int>();
}
