/*
 * Checks the mapping from the platform's keys and gamepad buttons to Raylib's by walking both
 * enums in full, so a new member left without a control of its own fails here. The sampled pairs
 * then pin some targets, because two swapped keys would still be unique.
 */
using Skyramp.Desktop.Input;
using Skyramp.Platform.Input;
using RlGamepadButton = Raylib_cs.GamepadButton;
using RlKey = Raylib_cs.KeyboardKey;

namespace Skyramp.Tests.Input;

public class RaylibControlsTests
{
    [Fact]
    public void EveryKeyAndGamepadButtonHasItsOwnRaylibControl()
    {
        var keys = Enum.GetValues<Key>().Select(RaylibControls.ToRaylib).ToList();
        Assert.DoesNotContain(RlKey.Null, keys);
        // A number cast to the Raylib enum need not be one of its members, so each result is
        // checked for being a defined key.
        Assert.All(keys, k => Assert.True(Enum.IsDefined(k), $"{(int)k} is no raylib key"));
        Assert.Equal(keys.Count, keys.Distinct().Count());

        var buttons = Enum.GetValues<GamepadButton>().Select(RaylibControls.ToRaylib).ToList();
        Assert.DoesNotContain(RlGamepadButton.Unknown, buttons);
        Assert.Equal(buttons.Count, buttons.Distinct().Count());
    }

    [Theory]
    [InlineData(Key.W, RlKey.W)]
    [InlineData(Key.Digit7, RlKey.Seven)]
    [InlineData(Key.F12, RlKey.F12)]
    [InlineData(Key.Up, RlKey.Up)]
    [InlineData(Key.RightControl, RlKey.RightControl)]
    public void KeysMapToTheRaylibKeyOfTheSameName(Key key, RlKey expected) =>
        Assert.Equal(expected, RaylibControls.ToRaylib(key));
}
