using System.Collections;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// Switches a child voice (an audio source with <see cref="RandomAudio"/>) off and on again at random
/// intervals while <see cref="Speaking"/> holds, so it says something new each time.
/// </summary>
public sealed class VoiceCue : Component
{
    public SceneObject? Voice;
    public float MinInterval = 4f;
    public float MaxInterval = 10f;
    public Func<bool>? Speaking;

    protected override void OnActivated() => StartRoutine(Talk());

    private IEnumerator Talk()
    {
        var random = Engine.CosmeticRandom;
        // One wait for the whole talk, so a voice that talks on through a level allocates nothing each time.
        var pause = new WaitSeconds(random.Range(0f, MaxInterval));
        yield return pause;
        while (true)
        {
            if (Voice is not { IsAlive: true } voice || Speaking is { } speaking && !speaking()) yield break;
            voice.Deactivate();
            voice.Activate();
            pause.Seconds = random.Range(MinInterval, MaxInterval);
            yield return pause;
        }
    }
}
