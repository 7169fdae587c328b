/*
 * Keeps shader source as text for compiling elsewhere: finished constants for the lit meshes and
 * the text, and a water vertex stage that is assembled at run time. The shared lighting functions
 * are spliced in between the version line and the body of both the lit and the water fragment
 * shader, so an edit there changes both. The stages are joined by name: each output of a vertex
 * stage, such as worldPosition, must keep the name and type its fragment stage reads.
 */
using System.Globalization;
using System.Text;
using Hookfall.Engine.Rendering;

namespace Hookfall.Raylib;

/// <summary>
/// GLSL 330 for the lit meshes, the water and distance-field text. The vertex stages only place vertices (the
/// software rasterizer runs them on one thread); the fragment stages, which it spreads over every core, light
/// each pixel with its face's normal taken from screen-space derivatives: flat shading without unshared vertices.
/// </summary>
internal static class ShaderSources
{
    /// <summary>Face normal, sun, hemisphere ambient and distance fog, shared by the mesh and water shaders.</summary>
    private const string Lighting = """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPosition;

        vec3 faceNormal(vec3 worldPosition)
        {
            vec3 n = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
            // The mirrored view flips the derivatives' handedness; a visible face always looks at the eye.
            return dot(n, viewPosition - worldPosition) < 0.0 ? -n : n;
        }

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
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 mvp;

        out vec3 worldPosition;
        out vec4 baseColor;
        flat out float emission;

        void main()
        {
            mat4 model = instanceTransform;
            float packedTint = model[3][3];
            float level = floor(packedTint * 0.5);
            baseColor = vertexColor * vec4(model[0][3], model[1][3], model[2][3], packedTint - 2.0 * level);
            emission = level / 64.0;
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Fog changes only the colour; alpha passes through untouched. Emission up to 1 blends the
    /// light towards full brightness, and anything above adds more: at 1.5 the result is the base
    /// colour times 1.5, before fog.
    /// </summary>
    public const string LitFragment = "#version 330\n" + Lighting + """
        in vec3 worldPosition;
        in vec4 baseColor;
        flat in float emission;
        out vec4 finalColor;

        void main()
        {
            vec3 n = faceNormal(worldPosition);
            finalColor = vec4(fogged(shade(baseColor.rgb, n, emission), worldPosition), baseColor.a);
        }
        """;

    /// <summary>
    /// The inputs and uniforms use raylib's default names. The glyph edge lies at distance 0.5, and
    /// the fade widens with the change per pixel: fwidth 0.1 gives w = 0.07, a ramp from 0.43 to
    /// 0.57. The 0.004 floor keeps smoothstep's two edges apart where the distance is constant.
    /// </summary>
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

    /// <summary>
    /// Does not compile alone: wave and waveParams come from the text WaterVertex puts in front.
    /// Crest maps the height from -amplitude..amplitude to 0..1, so amplitude 2 and height 1 give
    /// 0.75; the 0.001 floor avoids dividing by zero on still water.
    /// </summary>
    private const string WaterVertexBody = """
        in vec3 vertexPosition;

        uniform mat4 mvp;
        uniform mat4 waterModel;

        out vec3 worldPosition;
        out float crest;

        void main()
        {
            vec3 p = (waterModel * vec4(vertexPosition, 1.0)).xyz;
            float h = wave(p.xz);
            p.y += h;
            crest = clamp(0.5 + 0.5 * h / max(waveParams.x, 0.001), 0.0, 1.0);
            worldPosition = p;
            gl_Position = mvp * vec4(p, 1.0);
        }
        """;

    /// <summary>
    /// Squaring crest holds the shallow colour back to the wave tops: mid-height 0.5 mixes in only
    /// 0.25. Sky reflection grows from none looking straight along the normal to 45% at a grazing
    /// angle.
    /// </summary>
    public const string WaterFragment = "#version 330\n" + Lighting + """
        in vec3 worldPosition;
        in float crest;

        uniform vec3 deepColor;
        uniform vec3 shallowColor;
        uniform vec3 skyColor;
        uniform float opacity;

        out vec4 finalColor;

        void main()
        {
            vec3 n = faceNormal(worldPosition);
            vec3 base = mix(deepColor, shallowColor, crest * crest);
            vec3 toEye = normalize(viewPosition - worldPosition);
            float fresnel = pow(1.0 - max(dot(n, toEye), 0.0), 4.0);
            float glint = pow(max(dot(n, normalize(toEye - sunDirection)), 0.0), 80.0);
            vec3 colour = mix(shade(base, n, 0.15), skyColor, fresnel * 0.45) + sunColor * glint * 0.7;
            finalColor = vec4(fogged(colour, worldPosition), opacity);
        }
        """;

    /// <summary>The water's vertex shader with the same sum of sines as <see cref="WaterSurface.WaveHeight"/>.</summary>
    public static string WaterVertex(ReadOnlySpan<WaveTerm> terms)
    {
        var sb = new StringBuilder("#version 330\n");
        sb.Append("uniform vec3 waveParams;\nuniform float time;\n\n");
        sb.Append("float wave(vec2 p)\n{\n    float k = waveParams.y;\n    float w = waveParams.z;\n    float h = 0.0;\n");
        // Each term becomes its own line of GLSL, so changed terms need a newly built shader,
        // while waveParams and time stay adjustable as uniforms. With no terms, h stays 0 and the
        // water is flat.
        foreach (var t in terms)
        {
            sb.Append(CultureInfo.InvariantCulture, $"    h += {F(t.Weight)} * sin(k * {F(t.Frequency)} * dot(vec2({F(t.DirX)}, {F(t.DirZ)}), p) + w * {F(t.Speed)} * time + {F(t.Phase)});\n");
        }

        // The amplitude scales the finished sum, so term weights are relative to it. The function
        // must precede the body, whose main calls it.
        sb.Append("    return waveParams.x * h;\n}\n\n").Append(WaterVertexBody);
        return sb.ToString();
    }

    /// <summary>
    /// Writes a literal GLSL reads as a float under any system culture: 2 becomes 2.0, never "2" or
    /// "2,0", and small values get no exponent. Digits past the seventh decimal are rounded away.
    /// </summary>
    private static string F(float v) => v.ToString("0.0######", CultureInfo.InvariantCulture);
}
