/*
 * Compares Remainder.Of with C#'s % operator, first on chosen edge cases and then on 200,000
 * seeded random pairs. Results are compared as raw bits, because float equality takes 0 and -0 as
 * equal and would miss a lost sign.
 */
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Tests;

/// <summary>The background's remainder is the runtime's float remainder, bit for bit.</summary>
public class RemainderTests
{
    /// <summary>
    /// The remainder takes the sign of the dividend, so -1280 % 1280 is -0 and 5 % -3 is 2. A zero
    /// divisor gives NaN, and an infinite one gives back 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1280f)]
    [InlineData(1280f, 1280f)]
    [InlineData(-1280f, 1280f)]
    [InlineData(-2560f, 1280f)]
    [InlineData(1279.9999f, 1280f)]
    [InlineData(-3520.5f, 1280f)]
    [InlineData(1e30f, 1280f)]
    [InlineData(-1e12f, 3f)]
    [InlineData(5f, 0f)]
    [InlineData(5f, -3f)]
    [InlineData(float.NaN, 1280f)]
    [InlineData(5f, float.NaN)]
    [InlineData(float.PositiveInfinity, 1280f)]
    [InlineData(5f, float.PositiveInfinity)]
    [InlineData(float.Epsilon, float.Epsilon)]
    [InlineData(3f * float.Epsilon, 2f * float.Epsilon)]
    [InlineData(16777215f, 0.1f)]
    public void Edge_cases_match(float a, float w) =>
        Assert.Equal(BitConverter.SingleToInt32Bits(a % w), BitConverter.SingleToInt32Bits(Remainder.Of(a, w)));

    [Fact]
    public void Random_values_of_every_size_match()
    {
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f % 1280f), BitConverter.SingleToInt32Bits(Remainder.Of(-0f, 1280f)));
        var random = new Random(12);
        for (int i = 0; i < 200_000; i++)
        {
            // Random bits cover every exponent; a scroll-like pair covers the game's own range.
            float a = i % 2 == 0 ? BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue)) : (float)(random.NextDouble() * 2e5 - 1e5);
            // Next(0, ...) leaves the sign bit clear, so w is never negative here, though it can
            // be zero, infinite or NaN.
            float w = i % 3 == 0 ? BitConverter.Int32BitsToSingle(random.Next(0, int.MaxValue)) : (float)(random.NextDouble() * 4000);
            if (BitConverter.SingleToInt32Bits(a % w) != BitConverter.SingleToInt32Bits(Remainder.Of(a, w)))
            {
                Assert.Fail($"{a:R} % {w:R}: {a % w:R}, not {Remainder.Of(a, w):R}");
            }
        }
    }
}
