using System.Numerics;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// The off-screen picture the world is drawn into when the render scale is below 100 %, then stretched over
/// the window with a bilinear filter. Made again only when its size changes; at full scale it is released
/// and the world is drawn straight to the window.
/// </summary>
internal sealed class WorldTarget : IDisposable
{
    private RenderTexture2D _texture;
    private WorldTargetSize? _size;
    private bool _loaded;

    /// <summary>The size to draw the world at into this target, or null to draw it straight to the window.</summary>
    public WorldTargetSize? Fit(int windowWidth, int windowHeight, int percent)
    {
        var size = WorldTargetSize.For(windowWidth, windowHeight, percent);
        if (size.Fills(windowWidth, windowHeight) || size.Width <= 0 || size.Height <= 0)
        {
            Release();
            return null;
        }
        // A size the driver refused is not asked for again every frame; the world goes straight to the window.
        if (size != _size) Load(size);
        return _loaded ? size : null;
    }

    public void Begin() => Raylib.BeginTextureMode(_texture);

    public void End() => Raylib.EndTextureMode();

    /// <summary>Stretches the picture over the window, replacing what is there: the world's alpha is not a blend.</summary>
    public void DrawToWindow(int windowWidth, int windowHeight)
    {
        // Render textures are stored upside down, hence the negative source height.
        var source = new Rectangle(0, 0, _texture.Texture.Width, -_texture.Texture.Height);
        var destination = new Rectangle(0, 0, windowWidth, windowHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_texture.Texture, source, destination, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Load(WorldTargetSize size)
    {
        Release();
        _size = size;
        _texture = Raylib.LoadRenderTexture(size.Width, size.Height);
        _loaded = Raylib.IsRenderTextureValid(_texture);
        if (!_loaded) return;
        Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        // Repeating would blend the bottom row into the top edge when filtered.
        Raylib.SetTextureWrap(_texture.Texture, TextureWrap.Clamp);
    }

    private void Release()
    {
        _size = null;
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
    }

    public void Dispose() => Release();
}
