namespace Ashfront.Automation;

/// <summary>A script with lines that are not valid steps; every bad line is listed.</summary>
public sealed class ScriptParseException : Exception
{
    public ScriptParseException(IReadOnlyList<ScriptError> errors)
        : base(string.Join(Environment.NewLine, errors))
    {
        Errors = errors;
    }

    public IReadOnlyList<ScriptError> Errors { get; }
}
