using System.Reflection;

namespace Skyramp.Game.Analytics;

/// <summary>A record type's public fields in declaration order, read once per type.</summary>
internal static class RecordFields<T>
    where T : struct, ITrackerRecord
{
    public static readonly FieldInfo[] InOrder =
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();
}
