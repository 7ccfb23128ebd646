namespace Engine.Raylib;

/// <summary>GLSL 330 sources. Attribute and uniform names are raylib's defaults, so raylib fills them.</summary>
internal static class Shaders
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Instances carry their colour in the unused projective row of their model matrix, so one
    // attribute stream holds all a batch needs. The location is fixed clear of the mesh streams.
    public const string LitInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            mat4 model = instanceTransform;
            vec3 tint = vec3(model[0][3], model[1][3], model[2][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor * vec4(tint, 1.0);
            fragNormal = normalize(transpose(inverse(mat3(model))) * vertexNormal);
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The lit fragment shader with only the stages a draw uses compiled in: a software rasteriser runs
    /// both sides of every branch, so a terrain layer blend, dissolve, rim or grading left in costs
    /// each pixel whether the uniform switches it on or not.
    /// </summary>
    public static string LitFragmentFor(LitFeatures features) => LitFragment
        .Replace("#define SPLAT 1", (features & LitFeatures.Splat) != 0 ? "#define SPLAT 1" : "#define SPLAT 0")
        .Replace("#define EFFECTS 1", (features & LitFeatures.Effects) != 0 ? "#define EFFECTS 1" : "#define EFFECTS 0")
        .Replace("#define GRADE 1", (features & LitFeatures.Grade) != 0 ? "#define GRADE 1" : "#define GRADE 0");

    /// <summary>The post-processing shader with only the effects a profile has on compiled in (see <see cref="LitFragmentFor"/>).</summary>
    public static string PostFragmentFor(bool bloom, bool chromatic, bool vignette) => PostFragment
        .Replace("#define BLOOM 1", bloom ? "#define BLOOM 1" : "#define BLOOM 0")
        .Replace("#define CHROMATIC 1", chromatic ? "#define CHROMATIC 1" : "#define CHROMATIC 0")
        .Replace("#define VIGNETTE 1", vignette ? "#define VIGNETTE 1" : "#define VIGNETTE 0");

    // One directional light plus ambient (the light direction is where the light travels), the
    // material's emission, rim and dissolve, the terrain's four-layer blend (weights in the
    // vertex colour), distance fog towards the camera's clear colour and, in place of the post
    // pass, its colour grading.
    public const string LitFragment = """
        #version 330
        #define SPLAT 1
        #define EFFECTS 1
        #define GRADE 1
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform sampler2D texture3;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform vec3 emission;
        uniform vec4 rimColor;
        uniform float rimPower;
        uniform float dissolve;
        uniform int unlit;
        uniform int splat;
        uniform int grade;
        uniform float gradeScale;
        uniform vec3 gradeLift;
        uniform vec3 gradeGain;
        uniform vec3 gradeInvGamma;
        out vec4 finalColor;

        float noise(vec2 p)
        {
            return fract(sin(dot(floor(p), vec2(12.9898, 78.233))) * 43758.5453);
        }

        void main()
        {
            vec4 texel;
        #if SPLAT
            if (splat == 1)
            {
                vec4 w = fragColor;
                texel = texture(texture0, fragTexCoord) * w.r + texture(texture1, fragTexCoord) * w.g
                      + texture(texture2, fragTexCoord) * w.b + texture(texture3, fragTexCoord) * w.a;
                texel = vec4(texel.rgb, 1.0) * colDiffuse;
            }
            else
        #endif
            {
                texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            }
        #if EFFECTS
            if (dissolve > 0.0 && noise(fragTexCoord * 48.0) < dissolve)
                discard;
        #endif
            vec3 n = normalize(fragNormal);
            vec3 c = texel.rgb;
            if (unlit == 0)
                c *= ambientColor + lightColor * max(dot(n, -lightDir), 0.0);
            c += emission;
            vec3 toEye = viewPos - fragPosition;
        #if EFFECTS
            if (rimColor.a > 0.0)
            {
                float facing = max(dot(n, normalize(toEye)), 0.0);
                c += rimColor.rgb * rimColor.a * pow(1.0 - facing, rimPower);
            }
        #endif
            if (fogColor.a > 0.0)
            {
                float f = clamp((length(toEye) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                c = mix(c, fogColor.rgb, f * fogColor.a);
            }
        #if GRADE
            if (grade == 1)
            {
                // The post pass's colour grading, step for step, when grading is all it would do:
                // the pass reads a clamped picture and writes an opaque one.
                c = clamp(c, 0.0, 1.0) * gradeScale;
                c = gradeGain * (c + gradeLift * (vec3(1.0) - c));
                c = pow(max(c, vec3(0.0)), gradeInvGamma);
            }
        #endif
            finalColor = vec4(c, texel.a);
        }
        """;

    public const string PostFragment = """
        #version 330
        #define BLOOM 1
        #define CHROMATIC 1
        #define VIGNETTE 1
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform float bloomIntensity;
        uniform float bloomThreshold;
        uniform vec4 vignetteColor;
        uniform float vignetteIntensity;
        uniform float vignetteSmoothness;
        uniform vec2 vignetteCenter;
        uniform float chromatic;
        uniform vec3 lift;
        uniform vec3 gammaValue;
        uniform vec3 gain;
        uniform float exposure;
        out vec4 finalColor;

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 c;
        #if CHROMATIC
            if (chromatic > 0.0)
            {
                vec2 shift = (uv - 0.5) * chromatic * 0.02;
                c = vec3(texture(texture0, uv + shift).r, texture(texture0, uv).g, texture(texture0, uv - shift).b);
            }
            else
        #endif
            {
                c = texture(texture0, uv).rgb;
            }

        #if BLOOM
            if (bloomIntensity > 0.0)
            {
                vec3 glow = vec3(0.0);
                vec2 step = 3.0 / resolution;
                for (int x = -3; x <= 3; x++)
                    for (int y = -3; y <= 3; y++)
                        glow += max(texture(texture0, uv + vec2(x, y) * step).rgb - vec3(bloomThreshold), vec3(0.0));
                c += glow / 49.0 * bloomIntensity;
            }
        #endif

            c *= exp2(exposure);
            c = gain * (c + lift * (vec3(1.0) - c));
            c = pow(max(c, vec3(0.0)), vec3(1.0) / max(gammaValue, vec3(0.01)));

        #if VIGNETTE
            if (vignetteIntensity > 0.0)
            {
                float d = distance(uv, vignetteCenter) * 1.41421;
                float start = 1.0 - vignetteIntensity;
                float v = smoothstep(start, start + max(vignetteSmoothness, 0.01), d);
                // The colour's alpha is how strongly it tints the edges: an opaque black blinds, a
                // translucent red warns while the view stays readable beneath it.
                c = mix(c, vignetteColor.rgb, v * clamp(vignetteColor.a, 0.0, 1.0));
            }
        #endif
            finalColor = vec4(c, 1.0);
        }
        """;
}
