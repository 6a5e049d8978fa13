using Ashfront.Automation;

namespace Ashfront.Hosting;

/// <summary>Reads the script named on the command line; a missing file or a bad line stops the start.</summary>
internal static class ScriptLoader
{
    public static Script Load(string path, ScriptVocabulary vocabulary)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot read the script {path}: {e.Message}");
        }
        try
        {
            return ScriptParser.Parse(text, vocabulary);
        }
        catch (ScriptParseException e)
        {
            throw new StartupException(e.Message, ExitCodes.ScriptFailed);
        }
    }
}
