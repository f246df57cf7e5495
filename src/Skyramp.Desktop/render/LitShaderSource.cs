namespace Skyramp.Desktop.Render;

/// <summary>One directional light, ambient light and linear distance fog; "surface" switches lighting per draw.</summary>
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
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // surface: x lit, y two-sided, z transparent. fogRange: start, end (end <= start: no fog).
    public const string Fragment =
        """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 surface;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 toEye = viewPosition - fragPosition;
            vec3 rgb = base.rgb;
            if (surface.x > 0.5)
            {
                vec3 n = normalize(fragNormal);
                if (surface.y > 0.5 && dot(n, toEye) < 0.0) n = -n;
                rgb *= ambientColor + lightColor * max(dot(n, -lightDirection), 0.0);
            }
            if (fogRange.y > fogRange.x)
            {
                float fog = clamp((length(toEye) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                rgb = mix(rgb, fogColor, fog);
            }
            finalColor = vec4(rgb, surface.z > 0.5 ? base.a : 1.0);
        }
        """;
}
