namespace Ashfront.Backend;

/// <summary>The size the world is drawn at for a window and a render scale in percent.</summary>
internal readonly record struct WorldTargetSize(int Width, int Height)
{
    public const int MinPercent = 50;
    public const int MaxPercent = 100;

    /// <summary>Below this many pixels a side is not shrunk further, so a tiny window still shows a picture.</summary>
    public const int MinSide = 16;

    public static WorldTargetSize For(int windowWidth, int windowHeight, int percent)
    {
        var p = Math.Clamp(percent, MinPercent, MaxPercent);
        return new WorldTargetSize(Side(windowWidth, p), Side(windowHeight, p));
    }

    public bool Fills(int windowWidth, int windowHeight) => Width == windowWidth && Height == windowHeight;

    private static int Side(int window, int percent)
    {
        if (window <= MinSide) return Math.Max(window, 0);
        // Whole-number rounding, half up, so a size never wobbles on a float's last bit.
        var scaled = (window * percent + 50) / 100;
        return Math.Clamp(scaled, MinSide, window);
    }
}
