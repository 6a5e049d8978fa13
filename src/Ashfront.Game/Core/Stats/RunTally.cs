namespace Ashfront.Game.Core.Stats;

/// <summary>What the current level run has added to the record so far.</summary>
public sealed class RunTally
{
    public int Shots { get; internal set; }
    public int Hits { get; internal set; }
    public int Headshots { get; internal set; }
    public int Kills { get; internal set; }
    public int Deaths { get; internal set; }
    public int Revives { get; internal set; }
    public double Seconds { get; internal set; }

    internal void Clear()
    {
        Shots = Hits = Headshots = Kills = Deaths = Revives = 0;
        Seconds = 0;
    }
}
