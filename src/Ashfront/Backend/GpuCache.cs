/*
 * Uploads platform meshes and textures on first request and returns the same GPU handle for that
 * id afterwards. Mesh and Texture look in their dictionaries and fall through to an Upload
 * overload on a miss. Filtered textures are also listed separately, so that a change of
 * MipmapFilter reaches those already uploaded. The window must be open from construction until
 * Dispose, as both ends use the GL context.
 */
using Ashfront.Platform.Rendering;
using Raylib_cs;
using PlatformMesh = Ashfront.Platform.Rendering.Mesh;

namespace Ashfront.Backend;

/// <summary>Meshes and textures uploaded to the GPU once, on first use, and kept by their ids.</summary>
internal sealed class GpuCache : IDisposable
{
    private readonly Dictionary<int, Raylib_cs.Mesh> _meshes = new();
    private readonly Dictionary<int, Texture2D> _textures = new();
    /// <summary>
    /// Holds copies of the handles, which is enough because the filter is set on the GL texture
    /// behind the id.
    /// </summary>
    private readonly List<Texture2D> _filtered = new();
    private TextureFilter _mipmapFilter = TextureFilter.Trilinear;

    public GpuCache()
    {
        // Wraps a texture raylib owns; it stays out of the dictionary so Dispose does not unload
        // it.
        White = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>raylib's built-in 1×1 white texture, for untextured surfaces.</summary>
    public Texture2D White { get; }

    /// <summary>
    /// How smoothly textures with mipmaps are filtered: trilinear blends two mipmap levels, bilinear reads the
    /// nearest one only (half the texel reads a pixel, which a software rasteriser feels). Changing it refilters
    /// every texture already uploaded.
    /// </summary>
    public TextureFilter MipmapFilter
    {
        get => _mipmapFilter;
        set
        {
            if (value == _mipmapFilter) return;
            _mipmapFilter = value;
            foreach (var texture in _filtered) Raylib.SetTextureFilter(texture, value);
        }
    }

    public Raylib_cs.Mesh Mesh(PlatformMesh mesh)
    {
        // Only the id is compared, so changing a mesh's vertices after its first upload has no
        // effect on what is drawn.
        if (_meshes.TryGetValue(mesh.Id, out var uploaded)) return uploaded;
        uploaded = Upload(mesh);
        _meshes[mesh.Id] = uploaded;
        return uploaded;
    }

    public Texture2D Texture(TextureAsset? asset)
    {
        if (asset is null) return White;
        if (_textures.TryGetValue(asset.Id, out var uploaded)) return uploaded;
        uploaded = Upload(asset);
        _textures[asset.Id] = uploaded;
        // Added after Upload has stored the mipmap count in the handle, which raylib consults when
        // setting a filter.
        if (asset.Filtered) _filtered.Add(uploaded);
        return uploaded;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values) Raylib.UnloadMesh(mesh);
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        // Clearing drops the dead handles, so a second Dispose unloads nothing and a later request
        // uploads afresh.
        _meshes.Clear();
        _textures.Clear();
        _filtered.Clear();
    }

    /// <summary>
    /// Normals, Uvs and any Occlusion must have an entry for each position, as one index walks them
    /// all. Indices are 16-bit, so they reach vertex 65535 at most.
    /// </summary>
    private static unsafe Raylib_cs.Mesh Upload(PlatformMesh source)
    {
        var count = source.Positions.Length;
        // The arrays come from raylib's allocator because UnloadMesh frees them with it. For 24
        // vertices, positions take 24 * 3 * 4 = 288 bytes.
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = source.TriangleCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(source.Indices.Length * sizeof(ushort))),
        };
        for (var i = 0; i < count; i++)
        {
            var p = source.Positions[i];
            var n = source.Normals[i];
            var uv = source.Uvs[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
            // The baked occlusion rides in the vertex colour; a mesh without it is open everywhere.
            var open = (byte)Math.Clamp(source.Occlusion is { } ao ? ao[i] * 255f + 0.5f : 255f, 0f, 255f);
            mesh.Colors[i * 4] = open;
            mesh.Colors[i * 4 + 1] = open;
            mesh.Colors[i * 4 + 2] = open;
            mesh.Colors[i * 4 + 3] = 255;
        }
        for (var i = 0; i < source.Indices.Length; i++) mesh.Indices[i] = source.Indices[i];
        // Passed by reference so that raylib can write the vertex array and buffer ids into the
        // struct being cached.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private unsafe Texture2D Upload(TextureAsset asset)
    {
        Texture2D texture;
        // Pinning keeps the managed pixels in place while raylib copies them to the GPU. The image
        // only borrows them, so it must not be passed to UnloadImage.
        fixed (byte* pixels = asset.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = asset.Width,
                Height = asset.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (asset.Filtered)
        {
            // Mipmaps are generated before the filter is set, because raylib picks the mipmapped
            // filter modes only when the texture has more than one level.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, _mipmapFilter);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
