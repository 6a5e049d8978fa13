namespace Ashfront.Automation;

/// <summary>What an <c>expect</c> or <c>until</c> step reads.</summary>
public enum ScriptQuery
{
    Screen,
    Status,
    Scene,
}
