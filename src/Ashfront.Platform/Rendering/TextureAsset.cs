namespace Ashfront.Platform.Rendering;

/// <summary>An RGBA8 image generated in code. Backends upload it once, keyed by <see cref="Id"/>.</summary>
public sealed class TextureAsset
{
    private static int _nextId;

    public TextureAsset(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}': {rgba.Length} bytes for {width}x{height}.");
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Id { get; } = Interlocked.Increment(ref _nextId);
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Smooth (filtered, mipmapped) or crisp (pixel art, UI icons).</summary>
    public bool Filtered { get; init; } = true;
}
