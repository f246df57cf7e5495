namespace Skyramp.Game.Core;

/// <summary>Sine and cosine read from 1024-entry tables, without interpolation.</summary>
public static class CosSinFast
{
    public const int lookupTableSize = 1024;

    /// <summary>From radians to a table index.</summary>
    public const float mconst = lookupTableSize / Config.TwoPi;

    private static float[]? _sine;
    private static float[]? _cosine;

    public static bool IsInitialised => _sine != null;

    public static void InitTab()
    {
        var sine = new float[lookupTableSize];
        var cosine = new float[lookupTableSize];
        for (var i = 0; i < lookupTableSize; i++)
        {
            var angle = i * 2.0 * Math.PI / lookupTableSize;
            sine[i] = (float)Math.Sin(angle);
            cosine[i] = (float)Math.Cos(angle);
        }

        _sine = sine;
        _cosine = cosine;
    }

    public static float Sine(float radians) => Table(ref _sine)[Index(radians)];

    public static float Cose(float radians) => Table(ref _cosine)[Index(radians)];

    /// <summary>Drops the tables; the next read or InitTab builds them again.</summary>
    public static void Clear()
    {
        _sine = null;
        _cosine = null;
    }

    /// <summary>The table entry an angle reads: wrapped into [0, 2π) first.</summary>
    private static int Index(float radians)
    {
        var wrapped = radians % Config.TwoPi;
        if (wrapped < 0f)
        {
            wrapped += Config.TwoPi;
        }

        var index = float.IsFinite(wrapped) ? (int)MathF.Floor(wrapped * mconst) : 0;
        return Math.Clamp(index, 0, lookupTableSize - 1);
    }

    // A read before start-up built the tables builds them rather than fail mid-frame.
    private static float[] Table(ref float[]? table)
    {
        if (table == null)
        {
            InitTab();
        }

        return table!;
    }
}
