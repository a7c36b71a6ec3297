/*
 * Pins UnitConverter to a foot of 300 mm while the inch stays at 25.4 mm, so 12 inches are 304.8 /
 * 300 = 1.016 feet.
 */
using Halvo.Core.Enums;

namespace Halvo.Core.Tests;

public sealed class UnitConverterTests
{
    [Theory]
    [InlineData(1, LengthUnit.Feet, LengthUnit.Millimeter, 300)]
    [InlineData(12, LengthUnit.Inch, LengthUnit.Feet, 1.016f)]
    [InlineData(2.5f, LengthUnit.Meter, LengthUnit.Centimeter, 250)]
    public void Lengths_convert_with_a_foot_of_300_millimetres(float value, LengthUnit from, LengthUnit to, float expected) =>
        Assert.Equal(expected, UnitConverter.ConvertUnit(value, from, to), 0.00001);
}
