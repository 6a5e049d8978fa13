namespace Ashfront.Backend;

/// <summary>
/// The lit shader's GLSL, one text for every variant: a variant is the text with its <see cref="LitShaderFeatures"/>
/// and its number of point-light slots defined in front, so what a variant leaves out is not compiled at all (a
/// software rasteriser runs both sides of a branch for a block of pixels, so a switch in a uniform would save
/// nothing).
/// </summary>
internal static class LitShaderSource
{
    /// <summary>The instance transform's attribute slot, the same in every shader that draws from an instance buffer.</summary>
    public const int InstanceTransformLocation = 8;

    public static string Vertex(LitShaderFeatures features, int lightSlots) => Header(features, lightSlots) + VertexBody;

    public static string Fragment(LitShaderFeatures features, int lightSlots) => Header(features, lightSlots) + FragmentBody;

    private static string Header(LitShaderFeatures features, int lightSlots)
    {
        var header = "#version 330\n#define LIGHT_SLOTS " + lightSlots.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n";
        if (features.HasFlag(LitShaderFeatures.PerPixel)) header += "#define PER_PIXEL\n";
        if (features.HasFlag(LitShaderFeatures.Shadows)) header += "#define SHADOWS\n";
        if (features.HasFlag(LitShaderFeatures.SoftShadows)) header += "#define SOFT_SHADOWS\n";
        return header;
    }

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec2 uvScale;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        #ifdef PER_PIXEL
        out float fragOcclusion;
        #else
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        out vec3 fragLight;
        #endif
        #ifdef SHADOWS
        uniform mat4 shadowMatrix;
        uniform float shadowOffset;
        out vec3 fragShadow;
        #endif
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvScale;
            fragNormal = mat3(instanceTransform) * vertexNormal;
            // The baked occlusion darkens the sky's light fully and the sun's by half: creases stay readable in sunlight.
            float occlusion = vertexColor.r;
        #ifdef PER_PIXEL
            fragOcclusion = occlusion;
        #else
            vec3 n = normalize(fragNormal);
            fragLight = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) * occlusion
                + sunColor * (max(dot(n, -sunDir), 0.0) * (0.5 + 0.5 * occlusion));
        #endif
        #ifdef SHADOWS
            // Looked up from a point pushed out along the normal, so a surface never shadows itself (no acne).
            fragShadow = (shadowMatrix * vec4(world.xyz + normalize(fragNormal) * shadowOffset, 1.0)).xyz;
        #endif
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 grade;
        #if LIGHT_SLOTS > 0
        uniform vec3 lightPos[LIGHT_SLOTS];
        uniform vec3 lightColor[LIGHT_SLOTS];
        uniform float lightRange[LIGHT_SLOTS];
        #endif
        #ifdef PER_PIXEL
        in float fragOcclusion;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        #else
        in vec3 fragLight;
        #endif
        #ifdef SHADOWS
        in vec3 fragShadow;
        uniform sampler2DShadow shadowMap;
        uniform vec2 shadowTexel;
        #endif
        out vec4 finalColor;
        // pow() costs an exp2 and a log2 per pixel in a software rasteriser; squaring gives the same curve.
        float Pow24(float x) { float x2 = x * x; float x4 = x2 * x2; float x8 = x4 * x4; return x8 * x8 * x8; }
        #ifdef SHADOWS
        // 1 in sunlight, 0 in shadow; outside the map (beyond the stretch of arena it covers) everything is lit.
        float SunVisible()
        {
            vec2 edge = abs(fragShadow.xy - 0.5);
            float inside = step(max(edge.x, edge.y), 0.5) * step(fragShadow.z, 1.0);
        #ifdef SOFT_SHADOWS
            float lit = 0.25 * (texture(shadowMap, fragShadow + vec3(-shadowTexel.x, -shadowTexel.y, 0.0))
                + texture(shadowMap, fragShadow + vec3(shadowTexel.x, -shadowTexel.y, 0.0))
                + texture(shadowMap, fragShadow + vec3(-shadowTexel.x, shadowTexel.y, 0.0))
                + texture(shadowMap, fragShadow + vec3(shadowTexel.x, shadowTexel.y, 0.0)));
        #else
            float lit = texture(shadowMap, fragShadow);
        #endif
            return mix(1.0, lit, inside);
        }
        #endif
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            if (unlit == 1) { finalColor = vec4(albedo.rgb + emission, albedo.a); return; }
            vec3 toEye = viewPos - fragPosition;
            float dist = length(toEye);
        #ifdef PER_PIXEL
            vec3 n = normalize(fragNormal);
            vec3 v = toEye / max(dist, 0.0001);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) * fragOcclusion;
            vec3 l = -sunDir;
            float sun = max(dot(n, l), 0.0) * (0.5 + 0.5 * fragOcclusion);
        #ifdef SHADOWS
            sun *= SunVisible();
        #endif
            vec3 diffuse = ambient + sunColor * sun;
            vec3 specular = sunColor * (Pow24(max(dot(n, normalize(l + v)), 0.0)) * 0.18 * sun);
        #else
            vec3 diffuse = fragLight;
        #endif
        #if LIGHT_SLOTS > 0
            // A fixed count of slots: the loop unrolls and every slot is read straight from its uniform, where a
            // loop to a uniform count reads each slot per pixel. Empty slots are black and cost little.
        #ifndef PER_PIXEL
            // Lit per vertex, the normal is needed only for the point lights.
            vec3 n = normalize(fragNormal);
        #endif
            for (int i = 0; i < LIGHT_SLOTS; i++)
            {
                vec3 d = lightPos[i] - fragPosition;
                float ld = length(d);
                float att = clamp(1.0 - ld / lightRange[i], 0.0, 1.0);
                att *= att;
                vec3 dir = d / max(ld, 0.0001);
                diffuse += lightColor[i] * (max(dot(n, dir), 0.0) * att);
        #ifdef PER_PIXEL
                specular += lightColor[i] * (Pow24(max(dot(n, normalize(dir + v)), 0.0)) * 0.15 * att);
        #endif
            }
        #endif
        #ifdef PER_PIXEL
            float facing = 1.0 - max(dot(n, v), 0.0);
            vec3 color = albedo.rgb * diffuse + specular + ambient * (facing * facing * facing * 0.12) + emission;
        #else
            vec3 color = albedo.rgb * diffuse + emission;
        #endif
            // fogRange is (start, 1 / (end - start)), the second 0 without fog: no branch per pixel.
            color = mix(color, fogColor, clamp((dist - fogRange.x) * fogRange.y, 0.0, 1.0));
            // The environment's grade: saturation about the pixel's luma, then contrast as a scale and an offset.
            float luma = dot(color, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(vec3(luma), color, grade.x) * grade.y + grade.z, albedo.a);
        }
        """;
}
