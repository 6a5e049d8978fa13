using Ashfront.Game.Fx;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus;

/// <summary>Opens the rate-us dialog once ever: on the first return to the menu after the player's third completed level.</summary>
public sealed class RateUsPrompt : Component
{
    public const string ShownKey = "RATE_US_SHOWN";
    public const int LevelsBeforeAsking = 3;

    public RateUS? Dialog { get; set; }

    protected override void OnStart()
    {
        bool returning = CompletedLevels.TakeReturn(Engine);
        if (Dialog is null || !returning || Engine.Prefs.GetInt(ShownKey) == 1) return;
        if (CompletedLevels.Of(Engine) < LevelsBeforeAsking) return;
        Engine.Prefs.SetInt(ShownKey, 1);
        Dialog.SceneObject.Activate();
    }
}
