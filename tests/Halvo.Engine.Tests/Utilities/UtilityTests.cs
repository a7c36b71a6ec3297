/*
 * Checks small independent helpers for enums, text, collections, random numbers and formulas. Each
 * test calls them directly; only the screen test needs a world.
 */
using System.ComponentModel;
using System.Numerics;
using Halvo.Engine.Utilities;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Utilities;

public sealed class UtilityTests
{
    /// <summary>
    /// The members are declared out of numeric order, one is negative and just one has a
    /// description, so that sorting and the choice of text show.
    /// </summary>
    private enum Finish
    {
        [Description("Frit Back")]
        FritBack = 13,
        Plain = 1,
        Unknown = -1,
    }

    [Fact]
    public void Only_members_convert_to_an_enum()
    {
        Assert.Equal((Finish.FritBack, 13), (EnumUtil.ConvertToEnum<Finish>(13), EnumUtil.GetStringToInt<Finish>("FritBack")));
        // Names are matched with their case. In the next line the character '1' is refused too,
        // although the number 1 is a member.
        Assert.Throws<ArgumentException>(() => EnumUtil.ConvertToEnum<Finish>("fritback"));
        Assert.Throws<EnumOutOfRangeException<Finish>>(() => EnumUtil.ConvertToEnum<Finish>('1'));
        Assert.Equal(
            $"{typeof(Finish).FullName} enum out of range.",
            Assert.Throws<EnumOutOfRangeException<Finish>>(() => EnumUtil.ConvertToEnum<Finish>(9)).Message);
    }

    [Fact]
    public void Members_are_listed_by_number_and_described_by_attribute_name_or_number()
    {
        Assert.Equal(["Unknown", "Plain", "FritBack"], EnumUtil.GetListOfStringEnum<Finish>());
        // The number 9 is no member and has neither attribute nor name, so its digits are the
        // description.
        Assert.Equal(
            ["Unknown", "Plain", "Frit Back", "9"],
            EnumUtil.GetListOfEnum<Finish>().Append((Finish)9).Select(EnumUtil.GetDescription));
        Assert.Throws<ArgumentException>("enumerationValue", () => EnumUtil.GetDescription(9));
    }

    /// <summary>
    /// The text is read from left to right, so an escaped backslash before n stays a backslash and
    /// an n. An escape with too few hex digits, an unknown letter and a backslash at the end are
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(@"a\nb\u0041\x42\/\""", "a\nbAB/\"")]
    [InlineData(@"\\n", @"\n")]
    [InlineData(@"C:\glass\u12 \ก \_\t\", "C:\\glass\\u12 \\ก \\_\t\\")]
    public void Known_escapes_are_undone_and_unknown_ones_kept(string text, string expected) =>
        Assert.Equal(expected, text.UnEscapeString());

    [Fact]
    public void A_full_stack_forgets_its_oldest_item()
    {
        var stack = new FixedSizeStack<int>(3);
        foreach (var item in Enumerable.Range(1, 4))
            stack.Push(item);

        // Enumeration runs from the oldest item to the newest, the reverse of Pop.
        Assert.Equal([2, 3, 4], stack);
        Assert.Equal((4, 3, 2), (stack.Pop(), stack.Peek(), stack.Count));
    }

    [Fact]
    public void Random_draws_keep_to_their_bounds()
    {
        var items = Enumerable.Range(0, 200).ToList();
        var shuffled = CollectionUtil<int>.Shuffle(items);
        // Shuffling in place would make both names stand for the same list and fail here.
        Assert.NotEqual(items, shuffled);
        Assert.Equal(items, shuffled.Order());

        Assert.All(items, _ => Assert.True(RandomUtil.RandomPercent(100) && !RandomUtil.RandomPercent(0)));
        // The bounds are the value times the two factors: 100 * 0.5 and 100 * 2.
        Assert.All(items, _ => Assert.InRange(RandomUtil.ProbabilityDistribution(100, 0.5f, 2, 4), 50, 200));
        Assert.Equal(0, RandomUtil.ProbabilityDistribution(-5, 1, 1, 4));
    }

    [Fact]
    public void The_small_formulas_give_their_reference_values()
    {
        // Each part gets two decimal digits: 1 * 10000 + 2 * 100 + 3 and 2 * 100 + 10.
        Assert.Equal((10203, 210), (BuildUtil.GetConvertIntAppVersion("1.2.3"), BuildUtil.GetConvertIntAppVersion("2.10")));
        // A signal of 0 gives -1 for unknown. Below a ratio of one the distance is its tenth
        // power: (30 / 60)^10 = 1 / 1024.
        Assert.Equal((-1, 1 / 1024.0), (BeaconUtil.CalculateDistance(-60, 0), BeaconUtil.CalculateDistance(-60, -30)));
        Assert.Equal(20.61, BeaconUtil.CalculateDistance(-60, -90), 0.01);
        Assert.Equal(0, Vector2.Distance(new Vector2(-2, 1), MathUtil.Vector2Rotate(new Vector2(1, 2), 90)), 0.0001);
        // Both bounds are excluded.
        Assert.Equal((false, true, false), (5.InRange(5, 10), 6.InRange(5, 10), 10.InRange(5, 10)));
    }

    /// <summary>
    /// The cases lie close to the limits: 1.2 still counts as 1 but 1.25 as 1.5, and 2.5 still as 2
    /// but 2.625 as 3.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.75f)]
    [InlineData(1.2f, 1)]
    [InlineData(1.25f, 1.5f)]
    [InlineData(2.5f, 2)]
    [InlineData(2.625f, 3)]
    public void Screen_densities_fall_into_classes(float scaling, float expected)
    {
        using var world = new TestWorld();
        Screen.Resize(800, 400, scaling);

        Assert.Equal((expected, 2, true), (ScreenUtil.Dpi, ScreenUtil.Ratio, ScreenUtil.IsSmallDevice));
    }
}
