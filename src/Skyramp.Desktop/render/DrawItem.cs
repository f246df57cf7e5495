/*
 * Carries what one draw needs, plus the distance by which a list of items can be sorted in either
 * direction.
 */
using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Desktop.Render;

/// <summary>One mesh renderer that passed culling this frame.</summary>
internal readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 Model, float Distance)
{
    public static readonly Comparison<DrawItem> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>
    /// Operands are swapped, which reverses the order.
    /// </summary>
    public static readonly Comparison<DrawItem> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
}
