namespace Ashfront.Platform.Display;

/// <summary>What the game asks of the display, and what the host reports back about the window.</summary>
public sealed class DisplaySettings
{
    /// <summary>0 turns vertical sync off; 1 syncs every frame.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>Frames per second the host aims for; -1 or a very large value leaves the rate uncapped.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool Fullscreen { get; set; }

    /// <summary>The render scales a player can choose, in percent, ascending.</summary>
    public static IReadOnlyList<int> RenderScaleSteps { get; } = new[] { 50, 67, 75, 85, 100 };

    /// <summary>The world's drawn size as a percentage of the window's on each side; the HUD and menus stay at the window's.</summary>
    public int RenderScale { get; set; } = 100;

    /// <summary>
    /// Whether frames are rasterised by the processor, written by the window host from the driver's renderer
    /// string; true without a window (headless), so the default quality there is the cheapest.
    /// </summary>
    public bool SoftwareRenderer { get; set; } = true;

    /// <summary>The host picks <see cref="RenderScale"/> itself, frame by frame, to hold the frame budget (<see cref="DynamicRenderScale"/>).</summary>
    public bool RenderScaleAuto { get; set; }

    /// <summary>Window size in pixels, written by the host.</summary>
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    /// <summary>Whether the window has the focus, written by the host.</summary>
    public bool HasFocus { get; set; } = true;
}
