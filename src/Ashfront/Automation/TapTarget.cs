namespace Ashfront.Automation;

/// <summary>A button named the way <c>tap</c> names it: its tap handler and, when it has one, the argument.</summary>
public sealed record TapTarget(string Handler, string? Argument);
