using Ashfront.Platform.Input;

namespace Ashfront.Automation;

/// <summary>Key names as scripts write them: the input layer's names (W, Space, Escape, LeftShift, Digit1...), any case.</summary>
public static class ScriptKeys
{
    internal static Key Parse(string name)
    {
        if (TryParse(name, out var key)) return key;
        throw new StepSyntaxException($"unknown key {ScriptExcerpt.Quoted(name)} (keys are named like W, Space, Escape, Enter, LeftShift, Digit1, F1)");
    }

    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        // Enum parsing would also take "12" or "W, A"; only a plain key name is a key here.
        if (name.Length == 0 || !char.IsLetter(name[0])) return false;
        foreach (char c in name)
        {
            if (!char.IsLetterOrDigit(c)) return false;
        }
        if (!Enum.TryParse(name, ignoreCase: true, out key)) return false;
        return key is not (Key.None or Key.Count);
    }
}
