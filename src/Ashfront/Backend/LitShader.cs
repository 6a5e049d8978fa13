using System.Numerics;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// The one shader every scene surface uses: instanced transforms, a sun, up to <see cref="MaxPointLights"/>
/// point lights, hemisphere ambient, rim and specular, linear fog; unlit surfaces skip light and fog.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 8;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec2 uvScale;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvScale;
            fragNormal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int lightCount;
        uniform vec3 lightPos[8];
        uniform vec3 lightColor[8];
        uniform float lightRange[8];
        out vec4 finalColor;
        // pow() costs an exp2 and a log2 per pixel in a software rasteriser; squaring gives the same curve.
        float Pow24(float x) { float x2 = x * x; float x4 = x2 * x2; float x8 = x4 * x4; return x8 * x8 * x8; }
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            if (unlit == 1) { finalColor = vec4(albedo.rgb + emission, albedo.a); return; }
            vec3 n = normalize(fragNormal);
            vec3 toEye = viewPos - fragPosition;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 0.0001);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 l = -sunDir;
            float ndl = max(dot(n, l), 0.0);
            vec3 diffuse = ambient + sunColor * ndl;
            float spec = Pow24(max(dot(n, normalize(l + v)), 0.0)) * 0.18 * ndl;
            vec3 specular = sunColor * spec;
            // A float counter, so the compiler cannot bound the loop by the arrays' size and unroll it to all eight:
            // unrolled, a software rasteriser shades every slot for every pixel, however few lights there are.
            for (float f = 0.0; f < float(lightCount); f += 1.0)
            {
                int i = int(f);
                vec3 d = lightPos[i] - fragPosition;
                float ld = length(d);
                float att = clamp(1.0 - ld / lightRange[i], 0.0, 1.0);
                att *= att;
                vec3 dir = d / max(ld, 0.0001);
                diffuse += lightColor[i] * max(dot(n, dir), 0.0) * att;
                specular += lightColor[i] * Pow24(max(dot(n, normalize(dir + v)), 0.0)) * 0.15 * att;
            }
            float facing = 1.0 - max(dot(n, v), 0.0);
            float rim = facing * facing * facing * 0.12;
            vec3 color = albedo.rgb * diffuse + specular + ambient * rim + emission;
            if (fogRange.y > fogRange.x)
                color = mix(color, fogColor, clamp((dist - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0));
            finalColor = vec4(color, albedo.a);
        }
        """;

    private readonly int _uvScale, _emission, _unlit, _viewPos, _sunDir, _sunColor, _ambientSky, _ambientGround;
    private readonly int _fogColor, _fogRange, _lightCount, _lightPos, _lightColor, _lightRange;
    private readonly int _mvp, _colDiffuse, _texture0, _instanceTransform;
    private readonly Vector3[] _positions = new Vector3[MaxPointLights];
    private readonly Vector3[] _colors = new Vector3[MaxPointLights];
    private readonly float[] _ranges = new float[MaxPointLights];

    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader);
        if (!IsValid) return;
        _instanceTransform = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = _instanceTransform;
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
        _lightCount = Location("lightCount");
        _lightPos = Location("lightPos");
        _lightColor = Location("lightColor");
        _lightRange = Location("lightRange");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver rejected the GLSL; the renderer then draws unlit with raylib's default shader.</summary>
    public bool IsValid { get; }

    public void SetFrame(FrameLighting lighting)
    {
        Vec3(_viewPos, lighting.ViewPosition);
        Vec3(_sunDir, lighting.SunDirection);
        Vec3(_sunColor, lighting.SunColor);
        Vec3(_ambientSky, lighting.AmbientSky);
        Vec3(_ambientGround, lighting.AmbientGround);
        Vec3(_fogColor, lighting.FogColor);
        Raylib.SetShaderValue(Shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
        SetPointLights(lighting, LightReach.All(lighting));
    }

    /// <summary>
    /// Hands the shader only the frame's point lights in <paramref name="mask"/> (see <see cref="LightReach"/>):
    /// every pixel loops over the lights it is given, so the fewer a draw gets, the less each of its pixels costs.
    /// </summary>
    public void SetPointLights(FrameLighting lighting, int mask)
    {
        var count = 0;
        for (var i = 0; i < lighting.PointLightCount; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            _positions[count] = lighting.PointPositions[i];
            _colors[count] = lighting.PointColors[i];
            _ranges[count] = lighting.PointRanges[i];
            count++;
        }
        Raylib.SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        Raylib.SetShaderValueV(Shader, _lightPos, _positions.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, _lightColor, _colors.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, _lightRange, _ranges.AsSpan(0, count), ShaderUniformDataType.Float, count);
    }

    public void SetSurface(Vector2 uvScale, Vector3 emission, bool unlit)
    {
        Raylib.SetShaderValue(Shader, _uvScale, uvScale, ShaderUniformDataType.Vec2);
        Vec3(_emission, emission);
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>Binds the shader for instanced draws under the current camera (raylib's view and projection).</summary>
    public void BeginInstanced()
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
    }

    /// <summary>
    /// Draws <paramref name="count"/> instances of a mesh whose transforms start at <paramref name="first"/> in
    /// the instance buffer: the transform attribute is pointed at that slice, so one buffer serves every batch.
    /// </summary>
    public unsafe void DrawInstanced(Raylib_cs.Mesh mesh, uint instanceBuffer, int first, int count, uint texture, Raylib_cs.Color color)
    {
        var diffuse = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        Rlgl.SetUniform(_colDiffuse, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.SetUniform(_texture0, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        for (var column = 0; column < 4; column++)
        {
            var location = (uint)(_instanceTransform + column);
            Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, InstanceBuffer.Stride, first * InstanceBuffer.Stride + column * 16);
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
    }

    public void EndInstanced()
    {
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
