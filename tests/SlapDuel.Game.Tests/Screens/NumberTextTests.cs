/*
 * Checks that NumberText.Of gives the invariant digits of a number and reuses one string object
 * for values from -999 to 4999.
 */
using System.Globalization;
using SlapDuel.Presentation.Text;

namespace SlapDuel.Game.Tests.Screens;

public class NumberTextTests
{
    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1000)]
    [InlineData(-999)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(4999)]
    [InlineData(5000)]
    [InlineData(int.MaxValue)]
    public void EveryNumberReadsAsItsDigitsAndACachedOneIsMadeOnce(int value)
    {
        var text = NumberText.Of(value);

        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), text);
        // Tests both directions: inside the range two calls must return the same object, and
        // outside it they must return different ones, as at -1000 and 5000.
        Assert.Equal(value is >= -999 and <= 4999, ReferenceEquals(text, NumberText.Of(value)));
    }
}
