using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>A diagnostic: logs every frame the left mouse button is held.</summary>
public sealed class Inputmanager : Component
{
    public const string HoldingLine = "Holding left mouse button";

    protected override void OnFrame()
    {
        if (Input.IsHeld(MouseButton.Left)) Engine.Log.Debug(HoldingLine);
    }
}
