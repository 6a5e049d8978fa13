namespace Ashfront.Automation;

/// <summary>
/// The names a script may use for screens, statuses and scenes, so a misspelt name fails when the script is
/// read instead of after minutes of play. A null set accepts any name.
/// </summary>
public sealed record ScriptVocabulary
{
    public static readonly ScriptVocabulary Any = new();

    public IReadOnlySet<string>? Screens { get; init; }
    public IReadOnlySet<string>? Statuses { get; init; }
    public IReadOnlySet<string>? Scenes { get; init; }

    public IReadOnlySet<string>? NamesFor(ScriptQuery query) => query switch
    {
        ScriptQuery.Screen => Screens,
        ScriptQuery.Status => Statuses,
        _ => Scenes,
    };
}
