using System.Numerics;
using Skyramp.Platform.Diagnostics;
using Raylib = Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;
using UniformType = Raylib_cs.ShaderUniformDataType;

namespace Skyramp.Desktop.Render;

/// <summary>
/// The scene shader and its per-frame and per-surface values. When it does not compile the
/// renderer keeps going on raylib's default shader: flat colours, no light, no fog.
/// (A failed load hands back the default program's id without a usable location table, so the
/// stand-in must be the default material's own shader.)
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _surface;
    private Vector3 _lastSurface = new(-1f);

    public LitShader(RlShader fallback)
    {
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsLit = Raylib.IsShaderValid(shader) && shader.Id != Raylib_cs.Rlgl.GetShaderIdDefault();
        if (!IsLit)
        {
            Log.Error("The scene shader did not compile; drawing with raylib's default shader (no lighting, no fog)");
        }

        Shader = IsLit ? shader : fallback;
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientColor = Location("ambientColor");
        _viewPosition = Location("viewPosition");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _surface = Location("surface");
    }

    /// <summary>The shader every draw uses: ours, or raylib's default after a failure.</summary>
    public RlShader Shader { get; }

    /// <summary>False when the scene shader failed and the default one stands in.</summary>
    public bool IsLit { get; }

    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, Vector2 fogRange)
    {
        Set(_lightDirection, lightDirection, UniformType.Vec3);
        Set(_lightColor, lightColor, UniformType.Vec3);
        Set(_ambientColor, ambient, UniformType.Vec3);
        Set(_viewPosition, viewPosition, UniformType.Vec3);
        Set(_fogColor, fogColor, UniformType.Vec3);
        Set(_fogRange, fogRange, UniformType.Vec2);
        _lastSurface = new Vector3(-1f);
    }

    /// <summary>Switches lighting, two-sided lighting and alpha for the next draws; free when nothing changed.</summary>
    public void SetSurface(bool lit, bool twoSided, bool transparent)
    {
        var surface = new Vector3(lit ? 1f : 0f, twoSided ? 1f : 0f, transparent ? 1f : 0f);
        if (surface != _lastSurface)
        {
            Set(_surface, surface, UniformType.Vec3);
            _lastSurface = surface;
        }
    }

    public void Dispose()
    {
        if (IsLit)
        {
            Raylib.UnloadShader(Shader);
        }
    }

    private int Location(string name) => IsLit ? Raylib.GetShaderLocation(Shader, name) : -1;

    private void Set<T>(int location, T value, UniformType type)
        where T : unmanaged
    {
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, value, type);
        }
    }
}
