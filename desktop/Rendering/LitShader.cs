/*
 * Compiles the surface shader once, looks up its uniform locations, and then sends values to them
 * at two rates. SetFrame comes once per frame with light, eye and fog; SetSurface comes before
 * each draw whose emission or highlight differs. Uniform values stay in the program between draws,
 * which is what lets SetSurface skip repeats by remembering what it last sent. Construction, use
 * and disposal all need raylib's window and its OpenGL context to be alive.
 */
using System.Numerics;
using Raylib_cs;

namespace LastPercent.Desktop.Rendering;

/// <summary>
/// Our lit surface shader: one directional light, ambient light, a Blinn-Phong highlight, emission and linear fog,
/// in world space. It uses raylib's attribute and uniform names, so <c>DrawMesh</c> feeds it as it feeds its own.
/// </summary>
public sealed class LitShader : IDisposable
{
    /// <summary>
    /// Position and normal go to world space because the fragment stage compares them with a
    /// world-space light and eye. The normal is extended with w = 0 so that translation cannot
    /// affect it.
    /// </summary>
    private const string VERTEX = """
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

    /// <summary>
    /// Back faces flip their normal so both sides of a surface are lit. The highlight is computed
    /// only where diffuse is above zero, which keeps it off surfaces turned away from the light.
    /// Emission is added before the fog, so distance hides glowing surfaces too. Fog mixes linearly
    /// by distance from the eye: with a range of (10, 30), a point 20 away is half fog colour. A
    /// range whose end is not above its start turns fog off, which also avoids dividing by zero.
    /// </summary>
    private const string FRAGMENT = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 emission;
        uniform float specularStrength;
        uniform float shininess;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toLight = -lightDirection;
            float diffuse = max(dot(n, toLight), 0.0);
            vec3 toEye = normalize(viewPosition - fragPosition);
            float highlight = 0.0;
            if (diffuse > 0.0)
            {
                highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), shininess) * specularStrength;
            }
            vec3 rgb = base.rgb * (ambientColor + lightColor * diffuse) + lightColor * highlight + emission;
            if (fogRange.y > fogRange.x)
            {
                float fog = clamp((distance(viewPosition, fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                rgb = mix(rgb, fogColor, fog);
            }
            finalColor = vec4(rgb, base.a);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _emission;
    private readonly int _specularStrength;
    private readonly int _shininess;
    private readonly int _fogColor;
    private readonly int _fogRange;
    /// <summary>
    /// NaN is unequal to every value, itself included, so the first SetSurface call sends all three
    /// uniforms. Setting them by another route would leave these copies out of date.
    /// </summary>
    private Vector3 _lastEmission = new(float.NaN);
    private float _lastSpecular = float.NaN;
    private float _lastShininess = float.NaN;
    private bool _disposed;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VERTEX, FRAGMENT);
        // On a failed compile raylib can hand back its default shader instead of 0, so both ids
        // count as failure.
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lit shader did not compile; the graphics driver needs OpenGL 3.3.");
        }

        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientColor = Location("ambientColor");
        _viewPosition = Location("viewPosition");
        _emission = Location("emission");
        _specularStrength = Location("specularStrength");
        _shininess = Location("shininess");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
    }

    public Shader Shader { get; }

    /// <summary>Values for the whole frame, in OpenGL's space: the light's travel direction, colours, the eye and the fog.</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambientColor, Vector3 viewPosition, Vector3 fogColor, Vector2 fogRange)
    {
        // The shader only negates this direction and never normalises it, so it must arrive with
        // unit length or the diffuse term scales with it.
        Raylib.SetShaderValue(Shader, _lightDirection, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, ambientColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// Values for one surface; the base colour goes through the raylib material's albedo colour. Values equal to the
    /// last ones sent are not sent again: each send binds the program twice, which a software driver feels.
    /// </summary>
    public void SetSurface(Vector3 emission, float specularStrength, float shininess)
    {
        // Each value is compared separately, so a surface that changes only its shininess costs
        // one send.
        if (emission != _lastEmission)
        {
            _lastEmission = emission;
            Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        }

        if (specularStrength != _lastSpecular)
        {
            _lastSpecular = specularStrength;
            Raylib.SetShaderValue(Shader, _specularStrength, specularStrength, ShaderUniformDataType.Float);
        }

        if (shininess != _lastShininess)
        {
            _lastShininess = shininess;
            Raylib.SetShaderValue(Shader, _shininess, shininess, ShaderUniformDataType.Float);
        }
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            // The flag makes a second call do nothing, so the program is not unloaded twice.
            _disposed = true;
            Raylib.UnloadShader(Shader);
        }
    }

    private int Location(string name)
    {
        var location = Raylib.GetShaderLocation(Shader, name);
        // A negative location means the linked program has no such active uniform. GLSL compilers
        // may drop uniforms that do not affect the output, so removing a use from the shader can
        // trigger this exception even if the declaration stays.
        if (location < 0)
        {
            throw new InvalidOperationException($"The lit shader has no uniform '{name}'.");
        }

        return location;
    }
}
