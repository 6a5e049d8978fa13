namespace Ashfront.Game.Fx;

/// <summary>Every leading part of a text, made once, so typing a letter shows a ready string.</summary>
internal static class TypedPrefixes
{
    public static string[] Of(string text)
    {
        var prefixes = new string[text.Length];
        for (int i = 0; i < text.Length; i++) prefixes[i] = text[..(i + 1)];
        return prefixes;
    }
}
