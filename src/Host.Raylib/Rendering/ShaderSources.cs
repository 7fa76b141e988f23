namespace Host.Raylib.Rendering;

/// <summary>GLSL 330 sources of the backend's own shaders.</summary>
internal static class ShaderSources
{
    /// <summary>The mesh shader pair for one material kind; each kind compiles on its own, so no pixel pays for branches it skips.</summary>
    public static (string Vertex, string Fragment) Mesh(bool lit, bool vertexColor, bool textured)
    {
        var defines = $"#version 330\n#define LIT {(lit ? 1 : 0)}\n#define VERTEX_COLOR {(vertexColor ? 1 : 0)}\n#define TEXTURED {(textured ? 1 : 0)}\n";
        return (defines + MeshVertex, defines + MeshFragment);
    }

    // Lambert diffuse from one directional light plus ambient, with a faint Blinn highlight, worked
    // out per vertex for both faces: street pieces are flat-faced, so per pixel would give the same
    // light at a far higher price. The highlight's 48th power is taken by squaring.
    private const string MeshVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 lightDir;
        uniform vec3 ambient;
        uniform vec3 lightColor;
        uniform vec3 viewPos;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 frontLight;
        out vec4 backLight;
        float highlight(float diffuse, float facing)
        {
            float h = max(facing, 0.0);
            float h2 = h * h;
            float h4 = h2 * h2;
            float h8 = h4 * h4;
            float h16 = h8 * h8;
            return diffuse > 0.0 ? h16 * h16 * h16 * 0.25 : 0.0;
        }
        void main()
        {
        #if LIT
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 toEye = normalize(viewPos - vec3(matModel * vec4(vertexPosition, 1.0)));
            float d = dot(n, lightDir);
            float s = dot(n, normalize(lightDir + toEye));
            frontLight = vec4(ambient + lightColor * max(d, 0.0), highlight(d, s));
            backLight = vec4(ambient + lightColor * max(-d, 0.0), highlight(-d, -s));
        #endif
        #if TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
        #if VERTEX_COLOR
            fragColor = vertexColor;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string MeshFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 frontLight;
        in vec4 backLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightColor;
        out vec4 finalColor;
        void main()
        {
        #if TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
        #else
            vec4 base = colDiffuse;
        #endif
        #if VERTEX_COLOR
            base *= fragColor;
        #endif
        #if LIT
            vec4 light = gl_FrontFacing ? frontLight : backLight;
            finalColor = vec4(base.rgb * light.rgb + lightColor * light.a, base.a);
        #else
            finalColor = base;
        #endif
        }
        """;

    // A screen-filling quad at the far plane: drawn after the opaque meshes, the depth test leaves
    // it only the pixels nothing covers.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        void main()
        {
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>The sky's fragment shader: the daylight gradient with its sun, or the star field.</summary>
    public static string SkyFragment(bool stars) => $"#version 330\n#define STARS {(stars ? 1 : 0)}\n" + SkyFragmentBody;

    // Rebuilds the view ray per pixel from the camera basis. High powers are taken by squaring and
    // the sun's disc edges arrive as cosines, so no pixel pays for pow or cos it can do without.
    private const string SkyFragmentBody = """
        uniform vec2 resolution;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform vec2 tanHalf;
        uniform vec3 top;
        uniform vec3 horizon;
        uniform vec3 bottom;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec2 sunEdge;
        uniform float starDensity;
        uniform float seed;
        out vec4 finalColor;
        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + vec3(0.1, 0.2, 0.3) + seed * 0.001);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 dir = normalize(camForward + camRight * ndc.x * tanHalf.x + camUp * ndc.y * tanHalf.y);
            float y = dir.y;
            bool up = y >= 0.0;
            vec3 col = mix(horizon, up ? top : bottom, pow(abs(y), up ? 0.55 : 0.35));
        #if STARS
            vec3 p = dir * 60.0;
            vec3 cell = floor(p);
            float h = hash(cell);
            if (h < starDensity)
            {
                vec3 star = cell + 0.25 + 0.5 * vec3(hash(cell + 11.0), hash(cell + 23.0), hash(cell + 37.0));
                float dist = length(p - star);
                float bright = smoothstep(0.14, 0.0, dist) * (0.45 + 0.55 * hash(cell + 5.0));
                vec3 tint = mix(vec3(0.75, 0.82, 1.0), vec3(1.0, 0.9, 0.75), hash(cell + 3.0));
                col += tint * bright;
            }
        #else
            float d = max(dot(dir, sunDir), 0.0);
            float disc = smoothstep(sunEdge.x, sunEdge.y, d);
            float d2 = d * d;
            float d4 = d2 * d2;
            float d8 = d4 * d4;
            float d16 = d8 * d8;
            float d24 = d16 * d8;
            float d64 = d16 * d16 * d16 * d16;
            float d512 = d64 * d64 * d64 * d64 * d64 * d64 * d64 * d64;
            float glow = d512 * d64 * d24 * 0.6 + d24 * 0.18;
            col = mix(col + sunColor * glow, sunColor, disc);
        #endif
            finalColor = vec4(col, 1.0);
        }
        """;

    public const string LineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor * colDiffuse;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LineFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;
}
