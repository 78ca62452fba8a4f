namespace Football.Desktop;

/// <summary>The renderer's GLSL 330 programs: surfaces (lit or unlit, fog) and the sky gradient.</summary>
internal static class Shaders
{
    public const string SurfaceVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform vec2 texScale;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragViewPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord * texScale;
            fragColor = vertexColor;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragViewPosition = (matView * matModel * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SurfaceFragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragViewPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform float unlit;
        uniform float blended;
        uniform float fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 rgb = base.rgb;
            if (unlit < 0.5)
            {
                float lambert = max(dot(normalize(fragNormal), -lightDir), 0.0);
                rgb = base.rgb * (ambient + lightColor * lambert);
            }
            rgb += emission;
            if (fogOn > 0.5)
            {
                // The distance is taken per pixel: large ground quads would fog wrongly from their far corners.
                float keep = clamp((fogRange.y - length(fragViewPosition)) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                rgb = mix(fogColor, rgb, keep);
            }
            finalColor = vec4(rgb, blended > 0.5 ? base.a : 1.0);
        }
        """;

    public const string SkyVertex =
        """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 fragDirection;
        void main()
        {
            fragDirection = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SkyFragment =
        """
        #version 330
        in vec3 fragDirection;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform float stars;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        out vec4 finalColor;
        float hash(vec3 p)
        {
            return fract(sin(dot(p, vec3(127.1, 311.7, 74.7))) * 43758.5453);
        }
        void main()
        {
            vec3 d = normalize(fragDirection);
            float h = d.y;
            vec3 rgb = h >= 0.0
                ? mix(horizonColor, topColor, pow(clamp(h, 0.0, 1.0), 0.55))
                : mix(horizonColor, groundColor, clamp(-h * 4.0, 0.0, 1.0));
            if (stars > 0.5 && h > 0.03)
            {
                vec3 p = d * 160.0;
                vec3 cell = floor(p);
                float r = hash(cell);
                if (r > 0.985)
                {
                    vec3 centre = cell + vec3(hash(cell + 1.7), hash(cell + 3.1), hash(cell + 5.3));
                    float glow = 1.0 - smoothstep(0.05, 0.16, length(p - centre));
                    rgb += vec3(glow * (0.5 + 0.5 * hash(cell + 9.0))) * smoothstep(0.03, 0.2, h);
                }
            }
            if (dot(sunColor, sunColor) > 0.0)
            {
                float s = max(dot(d, sunDir), 0.0);
                rgb += sunColor * (smoothstep(0.9990, 0.9995, s) + 0.25 * pow(s, 48.0));
            }
            finalColor = vec4(rgb, 1.0);
        }
        """;
}
