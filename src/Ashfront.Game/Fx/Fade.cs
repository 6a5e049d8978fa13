using System.Collections;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Fx;

/// <summary>
/// An overlay that, each time it becomes active, can fade its white picture out and, after
/// <see cref="TrunOffTime"/>, switches <see cref="Parent"/> off.
/// </summary>
public sealed class Fade : Component
{
    public Image? img { get; set; }

    /// <summary>Alpha taken off each frame on top of the smoothed frame time.</summary>
    public float FadeSpeed { get; set; }

    public float TrunOffTime { get; set; }
    public SceneObject? Parent { get; set; }
    public bool FadeorNot { get; set; }

    protected override void OnActivated()
    {
        if (FadeorNot) StartRoutine(FadeImage());
        StartRoutine(Patentoff());
    }

    protected override void OnDeactivated()
    {
        if (img is not null) img.Color = Color.White;
    }

    /// <summary>Runs the alpha on down to -1; below 0 the picture is written fully transparent.</summary>
    private IEnumerator FadeImage()
    {
        if (img is null) yield break;
        float alpha = 1f;
        img.Color = Color.White.WithAlpha(alpha);
        yield return null;
        while (true)
        {
            alpha -= FadeSpeed + Clock.SmoothedFrameTime;
            if (alpha < -1f) yield break;
            img.Color = Color.White.WithAlpha(MathF.Max(alpha, 0f));
            yield return null;
        }
    }

    private IEnumerator Patentoff()
    {
        yield return new WaitSeconds(TrunOffTime);
        Parent?.Deactivate();
    }
}
