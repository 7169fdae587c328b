using System.Globalization;
using System.Text;
using Hookfall.Engine.Rendering;

namespace Hookfall.Raylib;

/// <summary>
/// GLSL 330 for the lit meshes, the water and distance-field text. Lighting is worked out per vertex: every
/// vertex of a flat-shaded face carries the face normal, so the face gets one colour and the fragment stage
/// only passes it on, which keeps the software rasterizer fast.
/// </summary>
internal static class ShaderSources
{
    /// <summary>Sun, hemisphere ambient and distance fog, shared by the mesh and water shaders.</summary>
    private const string Lighting = """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPosition;

        vec3 shade(vec3 base, vec3 n, float emission)
        {
            // Wrapped diffuse keeps the side away from the sun readable; faces turned to the ground see less sky.
            float diffuse = clamp(dot(n, -sunDirection) * 0.7 + 0.3, 0.0, 1.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 light = ambientColor * (0.5 + 0.35 * sky) + sunColor * diffuse * 0.55;
            light = mix(light, vec3(1.0), clamp(emission, 0.0, 1.0));
            return base * light + base * max(emission - 1.0, 0.0);
        }

        vec3 fogged(vec3 colour, vec3 worldPosition)
        {
            float f = smoothstep(fogRange.x, fogRange.y, distance(worldPosition, viewPosition));
            return mix(colour, fogColor, f);
        }

        """;

    /// <summary>
    /// Instanced: the per-instance matrix carries the tint in its unused projective row (see <see cref="InstanceData"/>).
    /// </summary>
    public const string LitVertex = "#version 330\n" + Lighting + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 mvp;

        out vec4 fragColor;

        void main()
        {
            mat4 model = instanceTransform;
            float packedTint = model[3][3];
            float level = floor(packedTint * 0.5);
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], packedTint - 2.0 * level);
            float emission = level / 64.0;
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;

            vec4 world = model * vec4(vertexPosition, 1.0);
            vec3 n = normalize(transpose(inverse(mat3(model))) * vertexNormal);
            vec4 base = vertexColor * tint;
            fragColor = vec4(fogged(shade(base.rgb, n, emission), world.xyz), base.a);
            gl_Position = mvp * world;
        }
        """;

    public const string PassFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor;
        }
        """;

    public const string SdfFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            float w = max(fwidth(d) * 0.7, 0.004);
            float a = smoothstep(0.5 - w, 0.5 + w, d);
            finalColor = vec4(fragColor.rgb, fragColor.a * a) * colDiffuse;
        }
        """;

    private const string WaterBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;

        uniform mat4 mvp;
        uniform mat4 waterModel;
        uniform float time;
        uniform vec3 waveParams;
        uniform vec3 deepColor;
        uniform vec3 shallowColor;
        uniform vec3 skyColor;
        uniform float opacity;

        out vec4 fragColor;

        vec3 surface(vec2 localXZ)
        {
            vec3 p = (waterModel * vec4(localXZ.x, 0.0, localXZ.y, 1.0)).xyz;
            p.y += wave(p.xz);
            return p;
        }

        void main()
        {
            // Each corner knows the other two corners of its triangle, so all three work out the same face normal.
            vec3 p = surface(vertexPosition.xz);
            vec3 a = surface(vertexPosition.xz + vertexTexCoord);
            vec3 b = surface(vertexPosition.xz + vertexTexCoord2);
            vec3 n = normalize(cross(a - p, b - p));
            if (n.y < 0.0) n = -n;

            float crest = clamp(0.5 + 0.5 * (p.y - waterModel[3].y) / max(waveParams.x, 0.001), 0.0, 1.0);
            vec3 base = mix(deepColor, shallowColor, crest * crest);
            vec3 toEye = normalize(viewPosition - p);
            float fresnel = pow(1.0 - max(dot(n, toEye), 0.0), 4.0);
            float glint = pow(max(dot(n, normalize(toEye - sunDirection)), 0.0), 80.0);
            vec3 colour = mix(shade(base, n, 0.15), skyColor, fresnel * 0.45) + sunColor * glint * 0.7;
            fragColor = vec4(fogged(colour, p), opacity);
            gl_Position = mvp * vec4(p, 1.0);
        }
        """;

    /// <summary>The water's vertex shader with the same sum of sines as <see cref="WaterSurface.WaveHeight"/>.</summary>
    public static string WaterVertex(ReadOnlySpan<WaveTerm> terms)
    {
        var sb = new StringBuilder("#version 330\n").Append(Lighting);
        sb.Append("uniform vec3 waveParams;\nuniform float time;\n");
        sb.Append("float wave(vec2 p)\n{\n    float k = waveParams.y;\n    float w = waveParams.z;\n    float h = 0.0;\n");
        foreach (var t in terms)
        {
            sb.Append(CultureInfo.InvariantCulture, $"    h += {F(t.Weight)} * sin(k * {F(t.Frequency)} * dot(vec2({F(t.DirX)}, {F(t.DirZ)}), p) + w * {F(t.Speed)} * time + {F(t.Phase)});\n");
        }

        sb.Append("    return waveParams.x * h;\n}\n");
        sb.Append(WaterBody.Replace("uniform float time;\n", "", StringComparison.Ordinal).Replace("uniform vec3 waveParams;\n", "", StringComparison.Ordinal));
        return sb.ToString();
    }

    private static string F(float v) => v.ToString("0.0######", CultureInfo.InvariantCulture);
}
