using System.Collections;
using System.Numerics;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core;

/// <summary>A scripted moment: eleven seconds in, it moves an object to a fixed place and switches a list of objects off.</summary>
public sealed class Level1Script : Component
{
    public static readonly Vector3 Destination = new(26.17798f, -0.7669382f, -62.09298f);

    public SceneObject? Player;
    public SceneObject[] TurnOffItems = Array.Empty<SceneObject>();

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return new WaitSeconds(11f);
        if (Player is { IsAlive: true }) Player.Transform.Position = Destination;
        foreach (var item in TurnOffItems)
            if (item.IsAlive) item.Deactivate();
    }
}
