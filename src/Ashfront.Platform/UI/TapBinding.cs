namespace Ashfront.Platform.UI;

/// <summary>
/// What a button's tap calls, named so automation can find the button: the handler's name (for
/// example "OnLevelButton"), its argument as text ("3"), and the call itself.
/// </summary>
public sealed record TapBinding(string Handler, string? Argument, Action Call)
{
    public bool Matches(string handler, string? argument) =>
        Handler == handler && (argument is null || Argument == argument);
}
