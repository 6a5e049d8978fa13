using System.Collections;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Settings;

/// <summary>Puts the stored desktop settings into effect when its scene starts, and once more after the game manager's own start.</summary>
public sealed class SettingsApplier : Component
{
    protected override void OnStart()
    {
        SettingsStore.For(Engine).Apply();
        StartRoutine(ApplyAfterFirstFrame());
    }

    // The game manager sets the uncapped frame rate when it first starts, which may be this same frame.
    private IEnumerator ApplyAfterFirstFrame()
    {
        yield return null;
        SettingsStore.For(Engine).Apply();
    }
}
