/*
 * Builds the splash scene in stages. Build is an iterator, so each stage runs only as the caller
 * asks for the next value, and the yielded 0.4, 0.7 and 1 rise as the work is done. Animated parts
 * are configured while their object is inactive and then activated, so that they start with their
 * settings in place. After that, Splash, AutoType and the Actor components run by themselves.
 */
using System.Numerics;
using Ashfront.Game.Gameplay.Music;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;
using Veskor;

namespace Ashfront.Game.Fx;

/// <summary>
/// The splash scene: a dark backdrop with slowly breathing and drifting warm light, the title, a typed
/// tagline, and the loading bar with its percentage, driven by a <see cref="Splash"/>.
/// </summary>
public static class SplashScreenContent
{
    public const string Title = "ASHFRONT";
    public const string Tagline = "Hold the line.";

    private static readonly Color Top = Color.FromHex(0x06080D);
    private static readonly Color Bottom = Color.FromHex(0x151B26);

    public static IEnumerable<float> Build(Scene scene)
    {
        var camera = scene.CreateObject("SplashCamera");
        camera.Tag = "MainCamera";
        camera.Add<Camera>();
        camera.Add<SoundWarmer>();
        var canvas = UiFactory.Canvas(scene, "SplashCanvas");
        BuildBackdrop(canvas);
        yield return 0.4f;

        UiFactory.Label(canvas, "Title", Title, 120f, new Vector2(0.5f, 0.4f), new Vector2(1000, 150), bold: true, shadow: true);
        // Title, rule and tagline share the 0.5, 0.4 anchor and are set apart by fixed offsets of
        // 92 and 132, so they move as one group; change them together.
        var rule = UiFactory.Panel(canvas, "TitleRule", new Vector2(0.5f, 0.4f), new Vector2(220, 5), new Vector2(0, 92), UiTheme.Accent);
        // Half of the rule's height of 5, which rounds its ends fully.
        rule.CornerRadius = 2.5f;
        rule.OutlineWidth = 0;
        BuildTagline(canvas);
        yield return 0.7f;

        var bar = UiFactory.ProgressBar(canvas, "LoadingBar", new Vector2(0.5f, 0.82f), new Vector2(560, 14));
        // Splash adds to whatever fill it finds, so the bar has to begin at 0 for its timing to
        // hold.
        bar.FillAmount = 0f;
        var percentage = UiFactory.Label(canvas, "LoadingPercentage", "0 %", UiTheme.SmallSize, new Vector2(0.5f, 0.82f),
            new Vector2(200, 28), new Vector2(0, 34), color: UiTheme.TextMuted);
        // Kept inactive until the bar and the label are assigned.
        var splash = scene.CreateObject("Splash", null, active: false).Add<Splash>();
        splash.loadingBar = bar;
        splash.loadingPercentageText = percentage;
        splash.SceneObject.Activate();
        yield return 1f;
    }

    private static void BuildBackdrop(SceneObject canvas)
    {
        var backdrop = UiFactory.Fill(canvas, "Backdrop").Add<Image>();
        backdrop.Sprite = VerticalGradient();
        backdrop.TakesPointer = false;

        var ember = Glow(canvas, "EmberGlow", new Vector2(0.5f, 0.95f), new Vector2(1600, 700));
        // This tween supplies the ember's colour, so none is set on the image; the alpha moves
        // between 0.10 and 0.22, which makes the breathing.
        Animate(ember.SceneObject, ActingType.Color, new ActorData
        {
            IsLoop = true, IsAutoPlay = true, Time = 3.2f, TweenType = Ease.InOutSine,
            From = new Vector4(0.96f, 0.45f, 0.1f, 0.10f), To = new Vector4(0.98f, 0.62f, 0.04f, 0.22f),
        });
        var haze = Glow(canvas, "HazeGlow", new Vector2(0.3f, 0.3f), new Vector2(900, 600));
        // The haze tween changes position alone, so its faint colour is set here.
        haze.Color = new Color(0.35f, 0.45f, 0.7f, 0.08f);
        Animate(haze.SceneObject, ActingType.Position, new ActorData
        {
            IsLoop = true, IsAutoPlay = true, Time = 6f, TweenType = Ease.InOutSine, LoopType = Veskor.LoopType.PingPong,
            From = new Vector4(0.28f, 0.3f, 0, 0), To = new Vector4(0.72f, 0.38f, 0, 0),
        });
    }

    private static void BuildTagline(SceneObject canvas)
    {
        var typer = UiFactory.Group(canvas, "TaglineTyper", new Vector2(0.5f, 0.4f), new Vector2(800, 44), new Vector2(0, 132));
        // AutoType reads the label's text and AutoPlay when it starts, so the group stays off
        // until both are set. The component sits on the group and types into the child label, so
        // hiding the label leaves the component's own object active.
        typer.Deactivate();
        var text = UiFactory.Label(typer, "Tagline", Tagline, 30f, new Vector2(0.5f, 0.5f), new Vector2(800, 44), color: UiTheme.TextMuted);
        var autoType = typer.Add<AutoType>();
        autoType.Typer = text;
        autoType.letterPause = 0.06f;
        autoType.AutoPlay = true;
        typer.Activate();
    }

    private static Image Glow(SceneObject canvas, string name, Vector2 at, Vector2 size)
    {
        var o = UiFactory.Group(canvas, name, at, size);
        // A centred pivot makes the given point the middle of the glow, not one of its edges.
        o.Get<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        var image = o.Add<Image>();
        image.Sprite = SpriteFactory.Glow();
        image.TakesPointer = false;
        return image;
    }

    private static void Animate(SceneObject target, ActingType type, ActorData data)
    {
        // Adding the Actor to an active object could let it start before its type and data are
        // set.
        target.Deactivate();
        var actor = target.Add<Actor>();
        actor.Type = type;
        actor.ActorData = data;
        target.Activate();
    }

    private static Sprite VerticalGradient()
    {
        // One pixel wide and 128 high, four bytes per pixel in red, green, blue, alpha order; the
        // image that fills the canvas stretches it.
        const int height = 128;
        var rgba = new byte[height * 4];
        for (int y = 0; y < height; y++)
        {
            // Dividing by height - 1 makes row 0 exactly Top and row 127 exactly Bottom.
            var c = Color.Lerp(Top, Bottom, y / (height - 1f));
            rgba[y * 4] = (byte)(c.R * 255f);
            rgba[y * 4 + 1] = (byte)(c.G * 255f);
            rgba[y * 4 + 2] = (byte)(c.B * 255f);
            rgba[y * 4 + 3] = 255;
        }
        return new Sprite("splash-gradient", new TextureAsset("splash-gradient", 1, height, rgba));
    }
}
