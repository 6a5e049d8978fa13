/*
 * Builds the widget sample as a lazy sequence: each stretch of work runs only when the caller asks
 * for the next value, and the yielded numbers rise to 1. Templates are registered first, then come
 * the camera and backdrop, and last the tagged canvas that WidgetManager looks up when it is
 * created.
 */
using System.Numerics;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Veskor.Samples;

/// <summary>The widget stack's sample scene: a backdrop, the canvas tagged "Parent", the manager and the main menu.</summary>
public static class WidgetsScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        WidgetTemplates.Register(scene.Engine.Resources);
        yield return 0.2f;

        var camera = scene.CreateObject("Camera");
        camera.Tag = "MainCamera";
        camera.Add<Camera>();
        BuildBackdrop(scene);
        yield return 0.6f;

        var canvas = UiParts.Canvas(scene, "WidgetCanvas", 10);
        // WidgetManager.OnCreated searches for this tag and logs an error when nothing carries it,
        // so it is set before the manager exists.
        canvas.Tag = WidgetManager.ParentTag;
        scene.CreateObject("LoadMainMenuWidget").Add<LoadMainMenuWidget>();
        // Last: the manager moves itself among the surviving objects as it loads.
        scene.CreateObject("WidgetManager").Add<WidgetManager>();
        yield return 1f;
    }

    private static void BuildBackdrop(Scene scene)
    {
        // Sort order -10 against the widget canvas's 10 keeps the backdrop behind the widgets.
        var canvas = UiParts.Canvas(scene, "BackdropCanvas", -10);
        UiParts.Gradient(canvas, "Backdrop", Color.FromHex(0x0B1220), Color.FromHex(0x1B2435));
        var glow = UiParts.Element(canvas, "Glow", new Vector2(0.5f, 0.35f), new Vector2(1100, 700)).Add<Image>();
        glow.Sprite = SpriteFactory.Glow();
        glow.Color = UiTheme.Accent.WithAlpha(0.10f);
        glow.TakesPointer = false;
        UiParts.Label(canvas, "Caption", "VESKOR WIDGETS", 18f, new Vector2(0, 1), new Vector2(400, 30), new Vector2(28, -24),
            bold: true, color: UiTheme.TextMuted, alignment: TextAlignment.BottomLeft);
    }
}
