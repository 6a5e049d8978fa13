namespace Ashfront.Tests;

/// <summary>Tests that time themselves against the wall clock run alone, so other tests do not take their CPU.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WallClockCollection
{
    public const string Name = "wall clock";
}
