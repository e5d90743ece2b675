/*
 * Checks the tables that tie engine keys to keyboard and gamepad, and the scaling of raw stick and
 * trigger readings into the range the game sees.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Desktop.Tests;

public sealed class InputMappingTests
{
    [Fact]
    public void EveryEngineKeyHasExactlyOneDevice()
    {
        // Both tables are joined without removing duplicates, so comparing sorted lists fails for
        // a key left out, listed twice or present on both devices.
        var mapped = KeyMap.Keyboard.Select(k => k.Key).Concat(KeyMap.Gamepad.Select(k => k.Key)).ToList();
        var expected = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
        Assert.Equal(expected.OrderBy(k => k), mapped.OrderBy(k => k));
    }

    [Fact]
    public void KeyboardKeysAreDistinct()
    {
        // The reverse direction: no native key may serve two engine keys. The samples below catch
        // pairs that are distinct but shifted.
        Assert.Equal(KeyMap.Keyboard.Length, KeyMap.Keyboard.Select(k => k.Native).Distinct().Count());
        Assert.Contains((Key.Digit7, Raylib_cs.KeyboardKey.Seven), KeyMap.Keyboard);
        Assert.Contains((Key.Z, Raylib_cs.KeyboardKey.Z), KeyMap.Keyboard);
        Assert.Contains((Key.F12, Raylib_cs.KeyboardKey.F12), KeyMap.Keyboard);
    }

    /// <summary>
    /// Travel up to 0.15 gives zero and the rest is stretched to reach 1: (0.575 - 0.15) / 0.85 =
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(0f, -0.15f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.575f, 0f, 0.5f, 0f)]
    public void StickDeadZoneCentresSmallTravelAndKeepsFullReach(float x, float y, float ex, float ey)
    {
        var v = DesktopInput.ApplyDeadZone(new Vector2(x, y));
        Assert.Equal(ex, v.X, 3);
        Assert.Equal(ey, v.Y, 3);
    }

    /// <summary>
    /// Raw readings run from -1 at rest to 1 fully pulled, so 0 is half travel. The 0.15 dead zone
    /// applies above that, and 1.2 is held to 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.15f, 0f)]
    [InlineData(0.575f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.2f, 1f)]
    public void TriggersCountOnlyTheSecondHalfOfTheirTravel(float raw, float pull)
    {
        Assert.Equal(pull, DesktopInput.TriggerPull(raw), 3);
    }

    [Fact]
    public void DiagonalStickNeverExceedsOne()
    {
        // The raw corner (1, 1) has length about 1.414; the small margin allows for float
        // rounding.
        Assert.True(DesktopInput.ApplyDeadZone(new Vector2(1f, 1f)).Length() <= 1.0001f);
    }
}
