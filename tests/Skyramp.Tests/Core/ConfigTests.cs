/*
 * Proves that Config.Reset restores the public static fields of Config that are not constants.
 * Reflection finds the fields, so a newly added one is covered without editing the test. The test
 * resets, takes a snapshot, overwrites each field with a value from Changed, resets again and
 * compares. A field type that Changed has no branch for throws, so it cannot slip through
 * unchecked.
 */
using System.Reflection;
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Core;

/// <summary>
/// Config is static state, and xUnit runs the tests of one collection one after another, so no
/// other test in it can change a field midway.
/// </summary>
[Collection(SharedState.Name)]
public class ConfigTests
{
    [Fact]
    public void ResetPutsEveryFieldBackToItsStartingValue()
    {
        Config.Reset();
        var fields = typeof(Config).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => !f.IsLiteral).ToArray();
        var start = fields.ToDictionary(f => f.Name, f => f.GetValue(null));
        var engine = new Engine();
        foreach (var field in fields)
        {
            field.SetValue(null, Changed(field.FieldType, field.GetValue(null), engine));
        }

        Config.Reset();

        Assert.All(fields, f => Assert.Equal(start[f.Name], f.GetValue(null)));
        // The snapshot was itself taken after a Reset, so a wrong starting value would match
        // itself; these literals pin the values down.
        Assert.Equal(
            (0, -1, 1f, 800f, 480f, 1f, true, 25, Config.PlayerControlEnum.Car),
            (Config.Step, Config.AdUnpersonalised, Config.screenDPI, Config.FictifWidth, Config.FictifHeight, Config.WidthRatio, Config.checkLowFps, Config.constLowFps, Config.PlayerControl));
    }

    private static object Changed(Type type, object? value, Engine engine)
    {
        if (type == typeof(bool))
        {
            return !(bool)value!;
        }

        if (type == typeof(int))
        {
            return (int)value! + 7;
        }

        if (type == typeof(float))
        {
            return (float)value! + 7f;
        }

        if (type.IsEnum)
        {
            // The result may have no named member; Enum.ToObject accepts any number, and here it
            // only has to differ.
            return Enum.ToObject(type, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) + 1);
        }

        if (type == typeof(SceneObject))
        {
            return new SceneObject("changed", engine);
        }

        if (type == typeof(AudioSource))
        {
            return new AudioSource();
        }

        // Registry entries narrowed to the manager they hold.
        if (typeof(Behaviour).IsAssignableFrom(type) && !type.IsAbstract)
        {
            return Activator.CreateInstance(type)!;
        }

        // Registry entries typed by the seam of a manager still to come.
        if (type.IsInterface)
        {
            return DispatchProxy.Create(type, typeof(Stand));
        }

        throw new InvalidOperationException($"No changed value for a {type.Name} field.");
    }

    /// <summary>Any seam, answering nothing.</summary>
    public class Stand : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
    }
}
