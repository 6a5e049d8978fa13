namespace Ashfront.Platform.Rendering;

/// <summary>A part of the window a camera draws into, in shares of the window's width and height from its top left.</summary>
public readonly record struct ScreenRegion(float X, float Y, float Width, float Height)
{
    public static readonly ScreenRegion Full = new(0, 0, 1, 1);

    /// <summary>No part of the window: a camera with it draws nothing.</summary>
    public static readonly ScreenRegion None = new(0, 0, 0, 0);

    public bool IsFull => this == Full;

    /// <summary>The region's width over its height in a window of the given size.</summary>
    public float Aspect(float windowWidth, float windowHeight) =>
        Height > 0 && windowHeight > 0 ? Width * windowWidth / (Height * windowHeight) : 1f;
}
