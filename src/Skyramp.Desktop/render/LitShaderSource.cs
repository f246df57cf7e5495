namespace Skyramp.Desktop.Render;

/// <summary>
/// One directional light, ambient light and linear distance fog; "surface" switches lighting per
/// draw. Light and fog are worked out per vertex: the software rasteriser of a virtual display
/// spends most of a frame on each pixel's work, and the level's flat faces light the same either way.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec2 fogRange;
        uniform vec3 surface;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 toEye = viewPosition - position;
            vec3 light = vec3(1.0);
            if (surface.x > 0.5)
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                if (surface.y > 0.5 && dot(n, toEye) < 0.0) n = -n;
                light = ambientColor + lightColor * max(dot(n, -lightDirection), 0.0);
            }
            vec4 tint = colDiffuse * vertexColor;
            fragColor = vec4(tint.rgb * light, tint.a);
            fragFog = fogRange.y > fogRange.x ? clamp((length(toEye) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // surface: x lit, y two-sided, z transparent. fogRange: start, end (end <= start: no fog).
    public const string Fragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform vec3 surface;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(mix(base.rgb, fogColor, fragFog), surface.z > 0.5 ? base.a : 1.0);
        }
        """;
}
