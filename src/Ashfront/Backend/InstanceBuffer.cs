using System.Numerics;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// One vertex buffer holding every instance transform of a frame, written once per frame and kept between
/// frames (raylib's own instanced draw creates and deletes a buffer on every call). It grows, never shrinks.
/// System.Numerics matrices go in as they are: their memory order is the column-major order GLSL reads.
/// </summary>
internal sealed class InstanceBuffer : IDisposable
{
    public const int Stride = 64;

    private int _capacity;

    public uint Id { get; private set; }

    public unsafe void Upload(ReadOnlySpan<Matrix4x4> transforms)
    {
        if (transforms.Length == 0) return;
        fixed (Matrix4x4* data = transforms)
        {
            if (transforms.Length > _capacity)
            {
                if (Id != 0) Rlgl.UnloadVertexBuffer(Id);
                _capacity = Math.Max(256, (int)BitOperations.RoundUpToPowerOf2((uint)transforms.Length));
                Id = Rlgl.LoadVertexBuffer(null, _capacity * Stride, true);
            }
            Rlgl.UpdateVertexBuffer(Id, data, transforms.Length * Stride, 0);
        }
    }

    public void Dispose()
    {
        if (Id != 0) Rlgl.UnloadVertexBuffer(Id);
        Id = 0;
        _capacity = 0;
    }
}
