using System.Numerics;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// The shader every scene surface uses, as one of its variants (<see cref="LitShaderFeatures"/>): instanced
/// transforms, a sun, up to <see cref="MaxPointLights"/> point lights, hemisphere ambient darkened by the meshes'
/// baked occlusion, linear fog and the environment's grade; per pixel also specular, rim and the sun's shadow
/// map. Unlit surfaces skip light and fog. Each draw runs the program with the fewest light slots that hold its
/// lights (<see cref="LightSlots"/>), switched to as the draws' lights change.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 8;

    private readonly LitProgram[] _programs;
    // The frame whose lights each program was last given.
    private readonly int[] _framesGiven;
    private int _current;
    private FrameLighting? _lighting;
    private int _frame;
    private bool _bound;
    private Matrix4x4 _mvp;
    private uint _shadowTexture;

    public LitShader(LitShaderFeatures features)
    {
        _programs = new LitProgram[LightSlots.Counts.Length];
        for (var i = 0; i < _programs.Length; i++) _programs[i] = new LitProgram(features, LightSlots.Counts[i]);
        _framesGiven = new int[_programs.Length];
        Array.Fill(_framesGiven, -1);
        IsValid = Array.TrueForAll(_programs, p => p.IsValid);
        _current = _programs.Length - 1;
    }

    /// <summary>False when the driver rejected the GLSL; the renderer then draws unlit with raylib's default shader.</summary>
    public bool IsValid { get; }

    /// <summary>The program in use, for a raylib material that draws with it.</summary>
    public Shader Shader => Current.Shader;

    private LitProgram Current => _programs[_current];

    /// <summary>The frame's sun, ambient, fog, grade and shadow; every program is given them when first used after this.</summary>
    public void SetFrame(FrameLighting lighting)
    {
        _lighting = lighting;
        _frame++;
        SetPointLights(lighting, LightReach.All(lighting));
    }

    /// <summary>
    /// Hands the shader only the frame's point lights in <paramref name="mask"/> (see <see cref="LightReach"/>):
    /// each pixel shades every slot of its program, so the fewer a draw gets, the less each of its pixels costs.
    /// </summary>
    public void SetPointLights(FrameLighting lighting, int mask)
    {
        var index = LightSlots.For(BitOperations.PopCount((uint)mask));
        var program = _programs[index];
        if (index != _current)
        {
            _current = index;
            if (_bound) program.Bind(_mvp, _shadowTexture);
        }
        if (_framesGiven[index] != _frame && _lighting is not null)
        {
            program.SetFrame(_lighting);
            _framesGiven[index] = _frame;
        }
        program.SetPointLights(lighting, mask);
    }

    public void SetSurface(Vector2 uvScale, Vector3 emission, bool unlit) => Current.SetSurface(uvScale, emission, unlit);

    /// <summary>
    /// Binds the shader for instanced draws under the current camera (raylib's view and projection), with the
    /// shadow map in the second texture unit for a variant that reads it.
    /// </summary>
    public void BeginInstanced(uint shadowTexture = 0)
    {
        _mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        _shadowTexture = shadowTexture;
        _bound = true;
        Current.Bind(_mvp, shadowTexture);
    }

    /// <summary>Draws <paramref name="count"/> instances of a mesh whose transforms start at <paramref name="first"/> in the instance buffer.</summary>
    public void DrawInstanced(Raylib_cs.Mesh mesh, uint instanceBuffer, int first, int count, uint texture, Raylib_cs.Color color) =>
        Current.DrawInstanced(mesh, instanceBuffer, first, count, texture, color);

    public void EndInstanced()
    {
        _bound = false;
        Current.Unbind();
    }

    public void Dispose()
    {
        foreach (var program in _programs) program.Dispose();
    }
}
