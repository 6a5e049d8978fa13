using Ashfront.Automation;
using Ashfront.Game.Core;
using Ashfront.Platform.Hosting;

namespace Ashfront.Hosting;

/// <summary>The names scripts may use for this game: its screen and status names and the registered scenes.</summary>
internal static class GameVocabulary
{
    public static ScriptVocabulary For(Engine engine)
    {
        var scenes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in engine.Scenes.BuildOrder) scenes.Add(scene.Name);
        return new ScriptVocabulary
        {
            Screens = new HashSet<string>(Enum.GetNames<SCREEN_NAME>(), StringComparer.Ordinal),
            Statuses = new HashSet<string>(Enum.GetNames<GAME_STATUS>(), StringComparer.Ordinal),
            Scenes = scenes,
        };
    }
}
