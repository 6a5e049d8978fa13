using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// One texture for everything the UI draws without a sprite: the glyphs of both faces and a white block that
/// raylib's shape drawing is pointed at. raylib starts a new draw call whenever the texture changes, so with
/// labels and panels on separate textures every label cost one; a software rasteriser pays for each.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    // Transparent space between the parts, so minified mip levels do not bleed one part into the next.
    private const int Gap = 32;
    private const int WhiteBlock = 32;

    private UiAtlas(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }

    /// <summary>
    /// Copies both faces' glyph textures into one, moves the bold face's glyph rectangles to their new place,
    /// frees the two old textures and hands raylib's shapes the white block.
    /// </summary>
    public static unsafe UiAtlas Combine(ref Font regular, ref Font bold)
    {
        var shared = regular.Texture.Id == bold.Texture.Id;
        var top = Rgba(regular.Texture);
        var bottom = shared ? top : Rgba(bold.Texture);
        var boldTop = shared ? 0 : top.Height + Gap;
        var whiteTop = (shared ? top.Height : boldTop + bottom.Height) + Gap;
        var width = Math.Max(WhiteBlock, Math.Max(top.Width, bottom.Width));
        var height = whiteTop + WhiteBlock;

        // White with no alpha around the glyphs, as raylib's own atlas has: filtering then never darkens edges.
        var pixels = new uint[width * height];
        Array.Fill(pixels, 0x00FFFFFFu);
        Copy(top, pixels, width, 0);
        if (!shared) Copy(bottom, pixels, width, boldTop);
        for (var y = whiteTop; y < height; y++) pixels.AsSpan(y * width, WhiteBlock).Fill(0xFFFFFFFFu);
        Raylib.UnloadImage(top);
        if (!shared) Raylib.UnloadImage(bottom);

        Texture2D texture;
        fixed (uint* data = pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);

        if (!shared)
            for (var i = 0; i < bold.GlyphCount; i++) bold.Recs[i].Y += boldTop;
        Raylib.UnloadTexture(regular.Texture);
        if (!shared) Raylib.UnloadTexture(bold.Texture);
        regular.Texture = texture;
        bold.Texture = texture;

        // A few texels in the middle of the block: quads of any size sample pure white at every mip level used.
        const float middle = (WhiteBlock - 2) / 2f;
        Raylib.SetShapesTexture(texture, new Rectangle(middle, whiteTop + middle, 2, 2));
        return new UiAtlas(texture);
    }

    public void Dispose()
    {
        Raylib.SetShapesTexture(default, default);
        Raylib.UnloadTexture(Texture);
    }

    private static Image Rgba(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    private static unsafe void Copy(Image source, uint[] target, int targetWidth, int top)
    {
        var rows = new ReadOnlySpan<uint>(source.Data, source.Width * source.Height);
        for (var y = 0; y < source.Height; y++)
            rows.Slice(y * source.Width, source.Width).CopyTo(target.AsSpan((top + y) * targetWidth, source.Width));
    }
}
