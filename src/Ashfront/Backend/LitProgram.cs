/*
 * Compiles one variant of the lit shader and feeds it through raylib for uniforms and Rlgl for
 * instanced draws. LitShader owns one of these per light-slot count and picks which is current.
 * Uniform values stay with the GL program, so this one needs its own SetFrame, SetPointLights and
 * SetSurface even if another program already had the same values. Instanced drawing runs Bind,
 * then any number of DrawInstanced calls, then Unbind. Nothing but Dispose should be called while
 * IsValid is false, since the uniform places were then not looked up.
 */
using System.Numerics;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// One compiled program of the lit shader (see <see cref="LitShader"/>): a variant's features and a fixed number
/// of point-light slots, with its uniforms' places.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    /// <summary>
    /// Uniform locations, looked up once in the constructor. A uniform this variant leaves out has
    /// location -1, and raylib skips a value set there.
    /// </summary>
    private readonly int _uvScale, _emission, _unlit, _viewPos, _sunDir, _sunColor, _ambientSky, _ambientGround;
    private readonly int _fogColor, _fogRange, _grade, _lightPos, _lightColor, _lightRange;
    private readonly int _shadowMap, _shadowMatrix, _shadowOffset, _shadowTexel;
    private readonly int _mvp, _colDiffuse, _texture0;
    /// <summary>
    /// Scratch arrays, one entry per slot, refilled by SetPointLights so that a draw allocates
    /// nothing.
    /// </summary>
    private readonly Vector3[] _positions;
    private readonly Vector3[] _colors;
    private readonly float[] _ranges;

    // An empty slot's light: black, and far below the level.
    private static readonly Vector3 EmptySlotPosition = new(0f, -10000f, 0f);

    public unsafe LitProgram(LitShaderFeatures features, int lightSlots)
    {
        Features = features;
        LightSlots = lightSlots;
        _positions = new Vector3[lightSlots];
        _colors = new Vector3[lightSlots];
        _ranges = new float[lightSlots];
        // Both stages get the same features and slot count, because the outputs of one must match
        // the inputs of the other.
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(features, lightSlots), LitShaderSource.Fragment(features, lightSlots));
        IsValid = Raylib.IsShaderValid(Shader);
        if (!IsValid) return;
        // This entry holds an attribute slot, not a uniform: the vertex source takes its model
        // matrix per instance from attribute 8.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = LitShaderSource.InstanceTransformLocation;
        // raylib has already found these three by their standard names, mvp, colDiffuse and
        // texture0, while loading the shader.
        _mvp = Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        _colDiffuse = Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        _texture0 = Shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        _uvScale = Location("uvScale");
        _emission = Location("emission");
        _unlit = Location("unlit");
        _viewPos = Location("viewPos");
        _sunDir = Location("sunDir");
        _sunColor = Location("sunColor");
        _ambientSky = Location("ambientSky");
        _ambientGround = Location("ambientGround");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _grade = Location("grade");
        _shadowMap = Location("shadowMap");
        _shadowMatrix = Location("shadowMatrix");
        _shadowOffset = Location("shadowOffset");
        _shadowTexel = Location("shadowTexel");
        _lightPos = Location("lightPos");
        _lightColor = Location("lightColor");
        _lightRange = Location("lightRange");
    }

    public Shader Shader { get; }

    public LitShaderFeatures Features { get; }

    public int LightSlots { get; }

    /// <summary>False when the driver rejected the GLSL; the renderer then draws unlit with raylib's default shader.</summary>
    public bool IsValid { get; }

    /// <summary>
    /// Sends what is shared by the whole frame except the point lights, which SetPointLights sends
    /// because they can change between draws. LitShader calls this when a program is first used in
    /// a frame.
    /// </summary>
    public void SetFrame(FrameLighting lighting)
    {
        Vec3(_viewPos, lighting.ViewPosition);
        Vec3(_sunDir, lighting.SunDirection);
        Vec3(_sunColor, lighting.SunColor);
        Vec3(_ambientSky, lighting.AmbientSky);
        Vec3(_ambientGround, lighting.AmbientGround);
        Vec3(_fogColor, lighting.FogColor);
        Raylib.SetShaderValue(Shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
        Vec3(_grade, lighting.Grade);
        // Only the Shadows variants declare these uniforms, so lighting.Shadow is not read for the
        // others.
        if (Features.HasFlag(LitShaderFeatures.Shadows))
        {
            var shadow = lighting.Shadow;
            Raylib.SetShaderValueMatrix(Shader, _shadowMatrix, MatrixLayout.ToRaylib(shadow.Matrix));
            Raylib.SetShaderValue(Shader, _shadowOffset, shadow.NormalOffset, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _shadowTexel, shadow.TexelStep, ShaderUniformDataType.Vec2);
        }
    }

    /// <summary>
    /// Fills the slots with the frame's point lights in <paramref name="mask"/> (at most <see cref="LightSlots"/>
    /// of them), the rest black and out of reach.
    /// </summary>
    public void SetPointLights(FrameLighting lighting, int mask)
    {
        // With no slots the GLSL declares no light arrays, so there is nothing to fill or send.
        if (LightSlots == 0) return;
        var count = 0;
        // Packs the chosen lights to the front in frame order. With mask 10 (binary 1010) and 4
        // slots, lights 1 and 3 go to slots 0 and 1, and slots 2 and 3 are left for the loop
        // below. Lights beyond the last slot are dropped.
        for (var i = 0; i < lighting.PointLightCount && count < LightSlots; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            _positions[count] = lighting.PointPositions[i];
            _colors[count] = lighting.PointColors[i];
            _ranges[count] = lighting.PointRanges[i];
            count++;
        }
        // The shader loops over its full slot count, so leftovers from the previous draw must be
        // overwritten or they would still shine.
        for (; count < LightSlots; count++)
        {
            _positions[count] = EmptySlotPosition;
            _colors[count] = Vector3.Zero;
            // The shader divides by the range, so an empty slot needs a nonzero one.
            _ranges[count] = 1f;
        }
        Raylib.SetShaderValueV(Shader, _lightPos, _positions, ShaderUniformDataType.Vec3, LightSlots);
        Raylib.SetShaderValueV(Shader, _lightColor, _colors, ShaderUniformDataType.Vec3, LightSlots);
        Raylib.SetShaderValueV(Shader, _lightRange, _ranges, ShaderUniformDataType.Float, LightSlots);
    }

    /// <summary>
    /// Reaches this program only. Choose the lights first, since LitShader.SetPointLights may
    /// switch to another program that still holds an earlier surface.
    /// </summary>
    public void SetSurface(Vector2 uvScale, Vector3 emission, bool unlit)
    {
        Raylib.SetShaderValue(Shader, _uvScale, uvScale, ShaderUniformDataType.Vec2);
        Vec3(_emission, emission);
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// Binds the program for instanced draws with <paramref name="mvp"/>, with the shadow map in the second
    /// texture unit for a variant that reads it.
    /// </summary>
    public unsafe void Bind(Matrix4x4 mvp, uint shadowTexture)
    {
        // Comes first because Rlgl.SetUniform and SetUniformMatrix write to whichever program is
        // enabled. The matrix covers only view and projection; the vertex shader applies the
        // instance transform before it.
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_mvp, mvp);
        if (!Features.HasFlag(LitShaderFeatures.Shadows)) return;
        var slot = 1;
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(shadowTexture);
        Rlgl.SetUniform(_shadowMap, &slot, (int)ShaderUniformDataType.Int, 1);
        // Makes unit 0 active again, so later texture binds do not replace the shadow map in unit
        // 1.
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Draws <paramref name="count"/> instances of a mesh whose transforms start at <paramref name="first"/> in the instance buffer.</summary>
    public unsafe void DrawInstanced(Raylib_cs.Mesh mesh, uint instanceBuffer, int first, int count, uint texture, Raylib_cs.Color color)
    {
        // Bytes become the 0 to 1 range GLSL expects: 255 gives 1 and 51 gives 0.2.
        var diffuse = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        Rlgl.SetUniform(_colDiffuse, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.SetUniform(_texture0, &slot, (int)ShaderUniformDataType.Int, 1);
        // The vertex array must be bound before Point, because it records the attribute pointers.
        // Point then shifts them to the slice: first = 3 starts 3 * 64 = 192 bytes into the
        // buffer.
        Rlgl.EnableVertexArray(mesh.VaoId);
        InstanceAttributes.Point(instanceBuffer, first);
        // Counts indices, three per triangle, so the mesh needs an index buffer in its vertex
        // array.
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
    }

    /// <summary>
    /// Undoes Bind and the last DrawInstanced. DisableTexture affects only the active unit, so unit
    /// 1 is cleared first and unit 0 is active again for the second call.
    /// </summary>
    public void Unbind()
    {
        if (Features.HasFlag(LitShaderFeatures.Shadows))
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Vec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
