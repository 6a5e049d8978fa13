using System.Numerics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Tween;

/// <summary>
/// One running tween. Records are pooled by the runner: <see cref="Version"/> changes whenever a record
/// ends, so handles to an earlier use of the record read as inactive.
/// </summary>
internal sealed class TweenRecord
{
    public int Version;
    public bool Alive;
    public bool Started;
    public TweenKind Kind;

    public SceneObject? Owner;
    public Transform? Transform;
    public Graphic? Graphic;
    public CanvasGroup? Group;
    public Action<float>? Setter;

    /// <summary>Vector kinds use x, y, z; colours r, g, b, a; numbers and alpha x; a spin keeps its degrees in x.</summary>
    public Vector4 From;
    public Vector4 To;
    public Quaternion FromRotation;
    public Quaternion ToRotation;
    public Vector3 Axis;

    public float Duration;
    public float DelayLeft;
    public float Elapsed;
    public Ease Ease;
    public int Loops = 1;
    public LoopMode LoopMode;
    public int Leg;

    public Action? StartCallback;
    public Action? CompleteCallback;

    public bool TargetAlive =>
        Owner is { IsAlive: true }
        && (Graphic is null || Graphic.IsAlive)
        && (Group is null || Group.IsAlive);

    public void Begin(TweenKind kind, SceneObject owner, float duration)
    {
        Alive = true;
        Started = false;
        Kind = kind;
        Owner = owner;
        Duration = duration;
        DelayLeft = 0;
        Elapsed = 0;
        Ease = Ease.Linear;
        Loops = 1;
        LoopMode = LoopMode.Restart;
        Leg = 0;
    }

    /// <summary>Ends this use of the record; the runner recycles it at the end of its tick.</summary>
    public void Kill()
    {
        if (!Alive) return;
        Alive = false;
        Version++;
    }

    public void Clear()
    {
        Owner = null;
        Transform = null;
        Graphic = null;
        Group = null;
        Setter = null;
        StartCallback = null;
        CompleteCallback = null;
    }
}
