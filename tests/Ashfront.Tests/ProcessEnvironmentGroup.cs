namespace Ashfront.Tests;

/// <summary>
/// Tests that change the process's environment variables (the display ones the window host reads) run
/// alone: another test reading them meanwhile would see the change.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironmentGroup
{
    public const string Name = "process environment";
}
