using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core.Hud;

/// <summary>Hides its pop-up again a moment after it was shown; showing it again restarts the moment.</summary>
public sealed class PopUpAutoHide : Component
{
    private float _shownAt;

    public float Seconds { get; set; } = 1.6f;

    protected override void OnActivated() => _shownAt = Clock.RealTime;

    protected override void OnFrame()
    {
        if (Clock.RealTime - _shownAt >= Seconds) SceneObject.Deactivate();
    }
}
