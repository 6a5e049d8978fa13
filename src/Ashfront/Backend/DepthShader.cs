/*
 * Draws instanced meshes with a program that has no colour output, leaving just their depth. A
 * pass calls Begin once with the view-projection, DrawInstanced for each mesh, then End. The
 * caller checks IsValid first, since Begin does not.
 */
using System.Numerics;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>Writes depth only, for instanced draws under one view-projection: the shadow map's pass.</summary>
internal sealed class DepthShader : IDisposable
{
    /// <summary>
    /// A mat4 attribute fills four locations, here 8 to 11, so the instance attributes must be
    /// bound there.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 viewProjection;
        void main() { gl_Position = viewProjection * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        void main() { }
        """;

    private readonly int _viewProjection;

    public DepthShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader);
        if (IsValid) _viewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
    }

    public Shader Shader { get; }
    public bool IsValid { get; }

    public void Begin(in Matrix4x4 viewProjection)
    {
        // Uniforms go to the program in use, so enabling comes first.
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, MatrixLayout.ToRaylib(viewProjection));
    }

    /// <summary>
    /// The draw call takes no starting instance, so first acts only through the attribute pointers.
    /// They are set after the mesh's vertex array is bound because that array records them.
    /// </summary>
    public unsafe void DrawInstanced(Raylib_cs.Mesh mesh, uint instanceBuffer, int first, int count)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        InstanceAttributes.Point(instanceBuffer, first);
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
