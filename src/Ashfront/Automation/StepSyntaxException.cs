namespace Ashfront.Automation;

/// <summary>One line that is not a valid step; the parser turns it into a <see cref="ScriptError"/>.</summary>
internal sealed class StepSyntaxException : Exception
{
    public StepSyntaxException(string message)
        : base(message)
    {
    }
}
