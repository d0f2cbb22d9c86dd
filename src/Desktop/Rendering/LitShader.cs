namespace Desktop;

/// <summary>
/// Our one lit shader: a directional light plus sky/ground ambient over main colour × main texture, with the texture
/// scale and offset, alpha test and premultiplied alpha the four rendering modes need. GLSL 330 runs on desktop GL and
/// on Mesa's software rasteriser under Xvfb. It draws instanced: the vertex attributes are raylib's, bound to its default
/// locations; the model matrix and colour are per instance; the light, the fog and the material's extras are set by the mesh pass.
/// </summary>
internal static class LitShader
{
    /// <summary>Attribute locations of the per-instance model matrix (four columns) and colour, as the vertex shader declares them.</summary>
    public const int TransformLocation = 8, ColorLocation = 12;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        // Each instance's model matrix and main colour come from the mesh pass's instance buffer.
        layout(location = 8) in mat4 instanceTransform;
        layout(location = 12) in vec4 instanceColor;
        uniform mat4 mvp;
        uniform vec4 texTransform;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        // One colour a triangle: not interpolated, which spares the rasteriser a set of plane equations per triangle.
        flat out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            fragColor = instanceColor;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        flat in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform float alphaCutoff;
        uniform float premultiply;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * fragColor;
            if (albedo.a < alphaCutoff) discard;
            // Generated meshes may carry normals of any length (or none): normalise here, and light a
            // missing normal as if it faced the light.
            float len = length(fragNormal);
            vec3 n = len > 1e-6 ? fragNormal / len : -lightDir;
            float diffuse = max(dot(n, -lightDir), 0.0);
            // Ambient from the sky above and the ground below, so faces turned from the light keep their shape.
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 rgb = albedo.rgb * (ambient + lightColor * diffuse);
            // Far things melt into the sky (an empty range: no fog). A perspective projection's w is the distance
            // along the view, and the fragment's 1/w comes with it, so it needs no value of its own from the vertices.
            float span = fogRange.y - fogRange.x;
            float fog = span > 0.0 ? clamp((1.0 / gl_FragCoord.w - fogRange.x) / span, 0.0, 1.0) : 0.0;
            rgb = mix(rgb, fogColor, fog * fog);
            rgb = mix(rgb, rgb * albedo.a, premultiply);
            finalColor = vec4(rgb, albedo.a);
        }
        """;
}
