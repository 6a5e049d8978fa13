using Ashfront.Platform.Audio;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Platform.Audio;

/// <summary>An engine whose plays are recorded, with a listener (the main camera) at the origin and a placed source.</summary>
internal sealed class ListeningRig
{
    public ListeningRig(float reach)
    {
        Engine = new Engine(new EngineServices { AudioBackend = Backend });
        Eyes = Engine.CreateObject("eyes");
        Eyes.Tag = "MainCamera";
        Eyes.Add<Camera>();
        Source = Engine.CreateObject("speaker").Add<AudioSource>();
        Source.Spatial = 1f;
        Source.MaxDistance = reach;
    }

    public RecordingAudioBackend Backend { get; } = new();
    public Engine Engine { get; }
    public SceneObject Eyes { get; }
    public AudioSource Source { get; }
}
