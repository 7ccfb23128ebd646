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
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // One directional light plus ambient; the light direction is where the light travels.
    public const string LitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float ndl = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 light = ambientColor + lightColor * ndl;
            finalColor = vec4(texel.rgb * light, texel.a);
        }
        """;

    public const string PostFragment = """
        #version 330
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
            if (chromatic > 0.0)
            {
                vec2 shift = (uv - 0.5) * chromatic * 0.02;
                c = vec3(texture(texture0, uv + shift).r, texture(texture0, uv).g, texture(texture0, uv - shift).b);
            }
            else
            {
                c = texture(texture0, uv).rgb;
            }

            if (bloomIntensity > 0.0)
            {
                vec3 glow = vec3(0.0);
                vec2 step = 3.0 / resolution;
                for (int x = -3; x <= 3; x++)
                    for (int y = -3; y <= 3; y++)
                        glow += max(texture(texture0, uv + vec2(x, y) * step).rgb - vec3(bloomThreshold), vec3(0.0));
                c += glow / 49.0 * bloomIntensity;
            }

            c *= exp2(exposure);
            c = gain * (c + lift * (vec3(1.0) - c));
            c = pow(max(c, vec3(0.0)), vec3(1.0) / max(gammaValue, vec3(0.01)));

            if (vignetteIntensity > 0.0)
            {
                float d = distance(uv, vignetteCenter) * 1.41421;
                float start = 1.0 - vignetteIntensity;
                float v = smoothstep(start, start + max(vignetteSmoothness, 0.01), d);
                c = mix(c, vignetteColor.rgb, v);
            }
            finalColor = vec4(c, 1.0);
        }
        """;
}
