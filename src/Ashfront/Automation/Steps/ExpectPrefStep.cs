/*
 * Compares one stored integer with the expected value in a single tick, without waiting, so a
 * mismatch ends the run.
 */
namespace Ashfront.Automation.Steps;

/// <summary><c>expect pref KEY VALUE</c>: the preference store holds VALUE under KEY.</summary>
public sealed class ExpectPrefStep : ScriptStep
{
    public ExpectPrefStep(int line, string text, string key, int value)
        : base(line, text)
    {
        Key = key;
        Value = value;
    }

    public string Key { get; }
    public int Value { get; }

    protected override StepResult Tick(ScriptContext context)
    {
        var prefs = context.Engine.Prefs;
        // Tested before GetInt so that an absent key fails with its own message, not as a wrong
        // number.
        if (!prefs.HasKey(Key)) return StepResult.Fail($"nothing is stored under {Key}, expected {Value}");
        int actual = prefs.GetInt(Key);
        return actual == Value ? StepResult.Done : StepResult.Fail($"{Key} is {actual}, expected {Value}");
    }
}
