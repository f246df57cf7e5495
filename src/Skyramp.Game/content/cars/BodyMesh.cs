using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>The body of a car as one closed, flat-shaded mesh, texture-mapped by panel.</summary>
internal static class BodyMesh
{
    public static Mesh Build(BodyShape shape, string name)
    {
        var map = new BodyUvMap(shape);
        var builder = new MeshBuilder();
        Loft.Build(builder, shape.Rings(), map.Uv);
        return builder.ToMesh(name);
    }
}
