namespace Ashfront.Kit.Hooks;

/// <summary>A rules entry contradicts itself or another; the message names the entry and the fault.</summary>
public sealed class RulesException(string message) : Exception(message);
