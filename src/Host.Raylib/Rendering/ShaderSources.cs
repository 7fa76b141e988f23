namespace Host.Raylib.Rendering;

/// <summary>GLSL 330 sources of the backend's own shaders.</summary>
internal static class ShaderSources
{
    public const string MeshVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Lambert diffuse from one directional light plus ambient, with a faint Blinn highlight.
    public const string MeshFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform int lit;
        uniform int useVertexColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            if (useVertexColor == 1) base *= fragColor;
            if (lit == 0) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, lightDir), 0.0);
            vec3 toEye = normalize(viewPos - fragPosition);
            vec3 halfway = normalize(lightDir + toEye);
            float highlight = diffuse > 0.0 ? pow(max(dot(n, halfway), 0.0), 48.0) * 0.25 : 0.0;
            finalColor = vec4(base.rgb * (ambient + lightColor * diffuse) + lightColor * highlight, base.a);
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

    // Rebuilds the view ray per pixel from the camera basis.
    public const string SkyFragment = """
        #version 330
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
        uniform float sunSize;
        uniform int stars;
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
            vec3 col = y >= 0.0 ? mix(horizon, top, pow(y, 0.55)) : mix(horizon, bottom, pow(-y, 0.35));
            if (stars == 0)
            {
                float d = dot(dir, sunDir);
                float disc = smoothstep(cos(sunSize * 1.15), cos(sunSize * 0.85), d);
                float glow = pow(max(d, 0.0), 600.0) * 0.6 + pow(max(d, 0.0), 24.0) * 0.18;
                col = mix(col + sunColor * glow, sunColor, disc);
            }
            else
            {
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
            }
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
