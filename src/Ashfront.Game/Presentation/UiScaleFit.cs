using System.Numerics;
using Ashfront.Game.Settings;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Presentation;

/// <summary>
/// Draws its element's content at the player's UI scale, applied the frame the setting or the window changes.
/// An element stretched over its parent (a screen) keeps covering it: its layout space shrinks by the scale,
/// so what is anchored to an edge stays on that edge. An element anchored at a point (a card, a label straight on a
/// canvas) grows about its pivot and its offset from the anchor grows with it, as if it lay in such a shrunk
/// space. Either way the content is never made larger than fits the window: a screen laid out for the whole
/// 1280 × 720 canvas grows no further, a card as far as it still fits; only the HUD, anchored to the edges
/// throughout, takes every scale (<see cref="FullScale"/>).
/// </summary>
public sealed class UiScaleFit : Component
{
    private float _applied = 1f;
    private Vector2 _appliedCanvas;
    private Vector2? _offset;

    /// <summary>
    /// The room the content needs at 100 %, when it is not the element's own size: more for a card that keeps
    /// space clear beside it, less for a layout anchored to the edges that can close up (the HUD).
    /// </summary>
    public Vector2? Content { get; set; }

    /// <summary>The scale drawn now.</summary>
    public float Applied => _applied;

    /// <summary>
    /// The scale for a setting: no larger than lets <paramref name="content"/> fit <paramref name="canvas"/> (but
    /// never below 1 on that account, which would shrink a layout that already overflows at its own size).
    /// </summary>
    public static float ScaleFor(float setting, Vector2 canvas, Vector2 content)
    {
        if (content.X <= 0 || content.Y <= 0) return setting;
        float fit = MathF.Min(canvas.X / content.X, canvas.Y / content.Y);
        return MathF.Min(setting, MathF.Max(1f, fit));
    }

    protected override void OnActivated() => Apply(force: true);

    protected override void OnLateFrame() => Apply(force: false);

    private void Apply(bool force)
    {
        if (SceneObject.Get<UIRect>() is not { } rect) return;
        var canvas = Engine.Ui.CanvasSize;
        bool stretched = rect.AnchorMin != rect.AnchorMax;
        var content = Content ?? (stretched ? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight) : rect.Size + 2 * Vector2.Abs(rect.Position));
        float scale = ScaleFor(SettingsStore.For(Engine).Current.Access.UiScaleFactor, canvas, content);
        if (!force && scale == _applied && canvas == _appliedCanvas) return;
        _applied = scale;
        _appliedCanvas = canvas;
        // A stretched element's span is its parent's plus its size: parent / scale, drawn scale times larger about the centre.
        if (stretched) rect.Size = (rect.AnchorMax - rect.AnchorMin) * canvas * (1f / scale - 1f);
        else rect.Position = (_offset ??= rect.Position) * scale;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
