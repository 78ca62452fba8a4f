namespace Football.Desktop;

/// <summary>The renderer's GLSL 330 programs: surfaces (lit or unlit, fog) and the sky gradient.</summary>
internal static class Shaders
{
    /// <summary>
    /// The surface program, built once per mix of features by putting #define lines after the
    /// version line (TEXTURED, LIT, FACETED, FOG, BLENDED, PARTS, POOLS, POOLS_AT_CORNERS): the software rasteriser runs every line
    /// of a shader for every pixel, branches included, so each surface gets only the code it needs,
    /// and whatever is the same across a triangle is worked out at its corners. A FACETED mesh has
    /// one normal per triangle (boxes, the ground), so its light is constant over each triangle and
    /// is taken at the vertices with the same result as per pixel.
    /// </summary>
    public const string SurfaceVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModelView;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec2 texScale;
        out vec4 fragColor;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        #ifdef LIT
        #ifdef FACETED
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        #else
        out vec3 fragNormal;
        #endif
        #endif
        #ifdef FOG
        out vec3 fragViewPosition;
        #endif
        #ifdef POOLS
        uniform mat4 matModel;
        #ifdef FACETED
        // Level ground: the sun's light at the corners, the floodlights' from the ground map (x, z to its texels).
        uniform vec4 groundArea;
        out vec3 fragLight;
        out vec2 fragGround;
        #else
        out vec3 fragWorld;
        #endif
        #endif
        #ifdef POOLS_AT_CORNERS
        // Small things and faceted ones: the four lamps at the corners, as the fragment program takes them per pixel.
        uniform mat4 matModel;
        uniform vec3 lamps[4];
        uniform float lampFalloff;
        uniform vec4 lampBeam;
        #ifdef FACETED
        uniform vec3 lampColor;
        #else
        out float fragPool;
        #endif
        float lampPools(vec3 world, vec3 n)
        {
            float pool = 0.0;
            for (int i = 0; i < 4; i++)
            {
                vec3 to = lamps[i] - world;
                float d2 = dot(to, to);
                pool += max(dot(n, to), 0.0) / (sqrt(d2) * (1.0 + d2 * lampFalloff));
            }
            vec2 beyond = max(abs(world.xz) - lampBeam.xy, 0.0);
            return pool * mix(1.0, lampBeam.w, clamp(length(beyond) * lampBeam.z, 0.0, 1.0));
        }
        #endif
        #ifdef PARTS
        // Each vertex belongs to a copy (x) and a part (y) and turns about its part's pivot (the tangent);
        // the copy's row comes from partRows, the part's turn and move from two texels of partPoses.
        in vec2 vertexTexCoord2;
        in vec4 vertexTangent;
        uniform sampler2D partRows;
        uniform sampler2D partPoses;
        uniform int partRowsWidth;
        vec3 turn(vec4 q, vec3 v) { return v + 2.0 * cross(q.xyz, cross(q.xyz, v) + q.w * v); }
        #endif
        void main()
        {
            fragColor = vertexColor * colDiffuse;
        #ifdef PARTS
            int copy = int(vertexTexCoord2.x + 0.5);
            int part = int(vertexTexCoord2.y + 0.5);
            int row = int(texelFetch(partRows, ivec2(copy % partRowsWidth, copy / partRowsWidth), 0).r + 0.5);
            vec4 q = texelFetch(partPoses, ivec2(part * 2, row), 0);
            vec3 move = texelFetch(partPoses, ivec2(part * 2 + 1, row), 0).xyz;
            vec3 position = vertexTangent.xyz + turn(q, vertexPosition - vertexTangent.xyz) + move;
            vec3 objectNormal = turn(q, vertexNormal);
        #else
            vec3 position = vertexPosition;
            vec3 objectNormal = vertexNormal;
        #endif
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * texScale;
        #endif
        #ifdef LIT
            vec3 normal = normalize((matNormal * vec4(objectNormal, 0.0)).xyz);
        #if defined(FACETED) && defined(POOLS)
            fragLight = ambient + lightColor * max(dot(normal, -lightDir), 0.0);
        #elif defined(FACETED) && defined(POOLS_AT_CORNERS)
            fragColor.rgb *= ambient + lightColor * max(dot(normal, -lightDir), 0.0)
                + lampColor * lampPools((matModel * vec4(position, 1.0)).xyz, normal);
        #elif defined(FACETED)
            fragColor.rgb *= ambient + lightColor * max(dot(normal, -lightDir), 0.0);
        #else
            fragNormal = normal;
        #endif
        #endif
        #ifdef FOG
            fragViewPosition = (matModelView * vec4(position, 1.0)).xyz;
        #endif
        #if defined(POOLS) && defined(FACETED)
            fragGround = (matModel * vec4(position, 1.0)).xz * groundArea.xy + groundArea.zw;
        #elif defined(POOLS)
            fragWorld = (matModel * vec4(position, 1.0)).xyz;
        #elif defined(POOLS_AT_CORNERS) && !defined(FACETED)
            fragPool = lampPools((matModel * vec4(position, 1.0)).xyz, normal);
        #endif
            gl_Position = mvp * vec4(position, 1.0);
        }
        """;

    public const string SurfaceFragment =
        """
        #version 330
        in vec4 fragColor;
        uniform vec3 emission;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #if defined(LIT) && !defined(FACETED)
        in vec3 fragNormal;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        #endif
        #ifdef POOLS
        uniform vec3 lampColor;
        #ifdef FACETED
        in vec3 fragLight;
        in vec2 fragGround;
        uniform sampler2D groundMap;
        #else
        in vec3 fragWorld;
        uniform vec3 lamps[4];
        uniform float lampFalloff;
        uniform vec4 lampBeam;
        #endif
        #endif
        #if defined(POOLS_AT_CORNERS) && !defined(FACETED)
        in float fragPool;
        uniform vec3 lampColor;
        #endif
        #ifdef FOG
        in vec3 fragViewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 base = fragColor;
        #endif
            vec3 rgb = base.rgb;
        #if defined(LIT) && !defined(FACETED)
            vec3 n = normalize(fragNormal);
            vec3 light = ambient + lightColor * max(dot(n, -lightDir), 0.0);
        #if defined(POOLS_AT_CORNERS)
            light += lampColor * fragPool;
        #elif defined(POOLS)
            // Each floodlight: facing it, and half as strong at its reach (lampFalloff is one over the reach
            // squared). One root and one division a lamp: they are the dear steps for the software rasteriser.
            float pool = 0.0;
            for (int i = 0; i < 4; i++)
            {
                vec3 to = lamps[i] - fragWorld;
                float d2 = dot(to, to);
                pool += max(dot(n, to), 0.0) / (sqrt(d2) * (1.0 + d2 * lampFalloff));
            }
            // Inside the beams' box (x, z half sizes) in full, fading over its edge (z: one over its width) to the spill beyond.
            vec2 beyond = max(abs(fragWorld.xz) - lampBeam.xy, 0.0);
            light += lampColor * pool * mix(1.0, lampBeam.w, clamp(length(beyond) * lampBeam.z, 0.0, 1.0));
        #endif
            rgb *= light;
        #elif defined(POOLS)
            rgb *= fragLight + lampColor * texture(groundMap, fragGround).r;
        #endif
            rgb += emission;
        #ifdef FOG
            // The distance is taken per pixel: large ground quads would fog wrongly from their far corners.
            float keep = clamp((fogRange.y - length(fragViewPosition)) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            rgb = mix(fogColor, rgb, keep);
        #endif
        #ifdef BLENDED
            finalColor = vec4(rgb, base.a);
        #else
            finalColor = vec4(rgb, 1.0);
        #endif
        }
        """;

    /// <summary>A shader's source with the given #define lines put straight after its version line.</summary>
    public static string WithDefines(string source, IEnumerable<string> defines)
    {
        int end = source.IndexOf('\n');
        var head = end < 0 ? source : source[..(end + 1)];
        var rest = end < 0 ? "" : source[(end + 1)..];
        return head + string.Concat(defines.Select(d => $"#define {d}\n")) + rest;
    }

    /// <summary>
    /// A quad over the whole screen at the far plane (x, y in -1..1): drawn after the opaque
    /// surfaces, only the pixels they left empty are shaded. Each corner carries the direction it
    /// looks along, which interpolates exactly across the screen.
    /// </summary>
    public const string SkyVertex =
        """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 viewForward;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        out vec3 fragDirection;
        void main()
        {
            fragDirection = viewForward + vertexPosition.x * viewRight + vertexPosition.y * viewUp;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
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
