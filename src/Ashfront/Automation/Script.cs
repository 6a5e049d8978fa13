using Ashfront.Automation.Steps;

namespace Ashfront.Automation;

/// <summary>A parsed automation script: its steps in order.</summary>
public sealed record Script(IReadOnlyList<ScriptStep> Steps);
