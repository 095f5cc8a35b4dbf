/*
 * Compiles one GLSL program and feeds it the uniforms that raylib does not know about. It needs an
 * open window, since compiling requires a GL context. SetLight supplies the values shared by a
 * frame and SetSurface those of one renderer; both stay in the program until overwritten, so
 * SetSurface must run before a draw whose material or mirroring differs. raylib fills the
 * matrices, texture0, colDiffuse and the vertex attributes by their names, so renaming those in
 * the GLSL breaks the link.
 */
using System.Numerics;
using Pawhouse.Engine;
using Raylib_cs;
using Color = Pawhouse.Engine.Color;

namespace Pawhouse.Desktop;

/// <summary>
/// The toy look: wrapped diffuse from one key light, sky/floor hemisphere ambient, a soft rim and a
/// small highlight, computed in linear light. Uniform locations are looked up once.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Passes position and normal on in world space, where the fragment stage does its lighting.
    /// The normal's w of 0 keeps any translation out of it.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The wrapped diffuse term is 1 facing the light, about 0.31 at a right angle (0.45 / 1.45),
    /// and reaches 0 only where the dot product is -0.45. Gloss both sharpens and scales the
    /// highlight, so gloss 0 removes it. Emission blends from lit colour to plain albedo, so 1
    /// ignores the lights. Nearly transparent fragments are discarded so that they write no depth.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 viewPosition;
        uniform vec3 surface; // emission, gloss, +1 (or -1 when the model matrix mirrors)
        out vec4 finalColor;

        vec3 toLinear(vec3 c) { return pow(c, vec3(2.2)); }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            if (base.a < 0.01) discard;
            vec3 albedo = toLinear(base.rgb);
            vec3 n = normalize(fragNormal);
            if ((gl_FrontFacing ? surface.z : -surface.z) < 0.0) n = -n;
            vec3 l = normalize(-lightDirection);
            vec3 v = normalize(viewPosition - fragPosition);

            // Wrapped diffuse keeps the dark side soft, like light scattered in a small room.
            float diffuse = max((dot(n, l) + 0.45) / 1.45, 0.0);
            vec3 ambient = mix(toLinear(groundColor), toLinear(skyColor), n.y * 0.5 + 0.5);
            float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0);
            vec3 h = normalize(l + v);
            float highlight = pow(max(dot(n, h), 0.0), mix(12.0, 80.0, surface.y)) * surface.y * 0.35;

            vec3 light = toLinear(lightColor);
            vec3 lit = albedo * (ambient * 0.45 + light * diffuse * 0.8)
                     + rim * 0.12 * toLinear(skyColor) + highlight * light;
            vec3 color = mix(lit, albedo, clamp(surface.x, 0.0, 1.0));
            finalColor = vec4(pow(clamp(color, 0.0, 1.0), vec3(1.0 / 2.2)), base.a);
        }
        """;

    private readonly int _lightDirection, _lightColor, _skyColor, _groundColor, _viewPosition, _surface;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile.");
        // These names must match the uniforms declared in Fragment; a mismatch is not a compile
        // error.
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _skyColor = Raylib.GetShaderLocation(Shader, "skyColor");
        _groundColor = Raylib.GetShaderLocation(Shader, "groundColor");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _surface = Raylib.GetShaderLocation(Shader, "surface");
    }

    public Shader Shader { get; }

    /// <summary>Sets the camera's light for the frame.</summary>
    public void SetLight(Camera camera, Vector3 viewPosition)
    {
        // Points the way the light travels; the shader negates it to get the direction towards the
        // light. It must not be zero, as normalizing would give NaN.
        Raylib.SetShaderValue(Shader, _lightDirection, Vector3.Normalize(camera.LightDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, Rgb(camera.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _skyColor, Rgb(camera.SkyColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _groundColor, Rgb(camera.GroundColor), ShaderUniformDataType.Vec3);
        // Must be in world space like fragPosition, because the rim and highlight depend on the
        // difference between the two.
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets one renderer's surface; <paramref name="mirrored"/> when its matrix flips handedness.</summary>
    public void SetSurface(Pawhouse.Engine.Material material, bool mirrored)
    {
        // The order is fixed by the shader: x emission, y gloss, z side. Mirroring reverses
        // winding, so an outer face reports gl_FrontFacing as false; with z at -1 the shader tests
        // -z = 1 and keeps the normal instead of flipping it.
        var surface = new Vector3(material.Emission, material.Gloss, mirrored ? -1f : 1f);
        Raylib.SetShaderValue(Shader, _surface, surface, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Drops alpha and leaves the values gamma-encoded, since toLinear in the shader converts them.
    /// </summary>
    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
