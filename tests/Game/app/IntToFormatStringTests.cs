/*
 * Pins the padding that PlayerPrefsManager puts in front of integers: two zeros for values below
 * ten and one zero from ten up. The result is therefore not of fixed width, as 42 gives "042" but
 * 100 gives "0100". A second test checks that the current culture has no influence.
 */
using System.Globalization;
using CorridorClash.Game.App;

namespace CorridorClash.Tests.Game.App;

public sealed class IntToFormatStringTests
{
    /// <summary>
    /// Negative numbers are below ten whatever their length, so -42 gets two zeros before its sign.
    /// </summary>
    [Theory]
    [InlineData(0, "000")]
    [InlineData(7, "007")]
    [InlineData(9, "009")]
    [InlineData(10, "010")]
    [InlineData(42, "042")]
    [InlineData(100, "0100")]
    [InlineData(123, "0123")]
    [InlineData(-3, "00-3")]
    [InlineData(-42, "00-42")]
    [InlineData(int.MaxValue, "02147483647")]
    [InlineData(int.MinValue, "00-2147483648")]
    public void PadsBelowTenWithTwoZerosAndOtherwiseWithOne(int value, string expected)
    {
        Assert.Equal(expected, PlayerPrefsManager.IntToFormatString(value));
    }

    [Fact]
    public void IgnoresTheCulturesMinusSign()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // Swedish writes negative numbers with U+2212; event parameters must not change with the locale.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
            Assert.Equal("00-3", PlayerPrefsManager.IntToFormatString(-3));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
