namespace Skyramp.Platform.Physics;

/// <summary>
/// Which layers collide with which: a symmetric 32 × 32 matrix, all on by default. A pair switched
/// off stops touching from the next physics step; a pair switched on starts again.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = -1;

    private static readonly uint[] Rows = CreateAllOn();

    /// <summary>Bumped on every change, so worlds can drop contacts that are no longer allowed.</summary>
    internal static int Version { get; private set; }

    public static void SetCollision(int layerA, int layerB, bool collide)
    {
        Check(layerA);
        Check(layerB);
        if (GetCollision(layerA, layerB) == collide)
        {
            return;
        }

        Set(layerA, layerB, collide);
        Set(layerB, layerA, collide);
        Version++;
    }

    public static bool GetCollision(int layerA, int layerB) => (Rows[layerA] & (1u << layerB)) != 0;

    /// <summary>The mask of the given layers, for queries.</summary>
    public static int MaskOf(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            Check(layer);
            mask |= 1 << layer;
        }

        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    /// <summary>Every layer collides with every layer again.</summary>
    public static void Reset()
    {
        Array.Fill(Rows, uint.MaxValue);
        Version++;
    }

    private static void Set(int row, int column, bool on)
    {
        if (on)
        {
            Rows[row] |= 1u << column;
        }
        else
        {
            Rows[row] &= ~(1u << column);
        }
    }

    private static void Check(int layer)
    {
        if (layer is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        }
    }

    private static uint[] CreateAllOn()
    {
        var rows = new uint[Count];
        Array.Fill(rows, uint.MaxValue);
        return rows;
    }
}
