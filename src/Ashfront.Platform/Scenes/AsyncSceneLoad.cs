using Ashfront.Platform.Routines;

namespace Ashfront.Platform.Scenes;

/// <summary>An asynchronous scene load in progress: its true progress and whether the new scene replaced the old.</summary>
public sealed class AsyncSceneLoad : IAwaitable
{
    internal AsyncSceneLoad(SceneDefinition definition, int buildIndex)
    {
        Definition = definition;
        BuildIndex = buildIndex;
    }

    internal SceneDefinition Definition { get; }
    internal int BuildIndex { get; }
    internal Scene? Pending { get; set; }
    internal IEnumerator<float>? Steps { get; set; }

    /// <summary>From 0 to 1; 1 once every building step has run.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
