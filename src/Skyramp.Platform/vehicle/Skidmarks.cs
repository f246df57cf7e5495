using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Vehicle;

/// <summary>
/// Skid marks of one wheel: a ring buffer of sections in one dynamic mesh, in world space. Each
/// section draws a quad back to the section it continues; a section that continues none (−1)
/// starts a new strip and draws nothing, so a strip never bridges a jump. When the ring is full
/// the oldest sections are overwritten.
/// </summary>
public sealed class Skidmarks : Behaviour
{
    /// <summary>Lifted off the ground so the marks do not flicker into it.</summary>
    public const float GroundOffsetM = 0.02f;

    private Section[] _sections = Array.Empty<Section>();
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Color[] _colors = Array.Empty<Color>();
    private int _next;
    private bool _changed;

    public int Capacity { get; init; } = 256;

    /// <summary>Mark width, metres.</summary>
    public float Width { get; init; } = 0.26f;

    /// <summary>A wheel must move this far before its strip gets another section.</summary>
    public float MinSectionLengthM { get; init; } = 0.25f;

    public Mesh Mesh { get; } = new() { Name = "Skidmarks" };

    /// <summary>Sections written so far (at most <see cref="Capacity"/> are kept).</summary>
    public int SectionCount { get; private set; }

    /// <summary>The section a section continues, or −1 when it starts a strip.</summary>
    public int PreviousOf(int section) => _sections[section].Previous;

    public Vector3 PositionOf(int section) => _sections[section].Position;

    /// <summary>
    /// Marks the ground at <paramref name="point"/>, continuing the strip that ended at section
    /// <paramref name="last"/> (−1: start a new one). Returns the strip's newest section, which is
    /// <paramref name="last"/> itself when the wheel has not moved far enough yet.
    /// </summary>
    public int Add(Vector3 point, Vector3 normal, Vector3 heading, float intensity, int last)
    {
        var position = point + normal * GroundOffsetM;
        var continues = last >= 0 && last < _sections.Length && _sections[last].Written;
        if (continues && Vector3.DistanceSquared(_sections[last].Position, position) < MinSectionLengthM * MinSectionLengthM)
        {
            return last;
        }

        var along = continues ? position - _sections[last].Position : heading;
        var across = Vector3.Cross(normal, along);
        across = across.LengthSquared() > 1e-10f ? Vector3.Normalize(across) * (Width * 0.5f) : Vector3.Zero;
        var index = _next;
        _next = (_next + 1) % _sections.Length;
        SectionCount++;
        var section = new Section(position, position - across, position + across, continues ? last : -1, true);
        _sections[index] = section;
        WriteQuad(index, continues ? _sections[last] : section, section, Math.Clamp(intensity, 0f, 1f));

        // A strip that continued the overwritten section now starts here instead.
        for (var i = 0; i < _sections.Length; i++)
        {
            if (i != index && _sections[i].Previous == index)
            {
                _sections[i] = _sections[i] with { Previous = -1 };
                WriteQuad(i, _sections[i], _sections[i], 0f);
            }
        }

        _changed = true;
        return index;
    }

    protected internal override void OnCreate()
    {
        var capacity = Math.Max(2, Capacity);
        _sections = new Section[capacity];
        _vertices = new Vector3[capacity * 4];
        _colors = new Color[capacity * 4];
        var triangles = new int[capacity * 6];
        for (var i = 0; i < capacity; i++)
        {
            var v = i * 4;
            var t = i * 6;

            // Previous left, this left, this right; previous left, this right, previous right: facing up the normal.
            triangles[t] = v;
            triangles[t + 1] = v + 2;
            triangles[t + 2] = v + 3;
            triangles[t + 3] = v;
            triangles[t + 4] = v + 3;
            triangles[t + 5] = v + 1;
        }

        Mesh.Vertices = _vertices;
        Mesh.Colors = _colors;
        Mesh.Normals = Enumerable.Repeat(Vector3.UnitY, _vertices.Length).ToArray();
        Mesh.Uvs = new Vector2[_vertices.Length];
        Mesh.Triangles = triangles;
    }

    protected internal override void OnAfterFrame()
    {
        if (_changed)
        {
            _changed = false;
            Mesh.MarkChanged();
        }
    }

    private void WriteQuad(int index, in Section from, in Section to, float intensity)
    {
        var v = index * 4;
        _vertices[v] = from.Left;
        _vertices[v + 1] = from.Right;
        _vertices[v + 2] = to.Left;
        _vertices[v + 3] = to.Right;
        var color = new Color(1f, 1f, 1f, intensity);
        for (var i = 0; i < 4; i++)
        {
            _colors[v + i] = color;
        }
    }

    private readonly record struct Section(Vector3 Position, Vector3 Left, Vector3 Right, int Previous, bool Written);
}
