using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// Points a mesh's instance-transform attribute (the same slot in every instancing shader) at a slice of an
/// instance buffer, so one uploaded buffer serves every batch of a pass.
/// </summary>
internal static class InstanceAttributes
{
    public static void Point(uint instanceBuffer, int first)
    {
        Rlgl.EnableVertexBuffer(instanceBuffer);
        for (var column = 0; column < 4; column++)
        {
            var location = (uint)(LitShaderSource.InstanceTransformLocation + column);
            Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, InstanceBuffer.Stride, first * InstanceBuffer.Stride + column * 16);
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
    }
}
