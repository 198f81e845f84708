namespace Vinebound.Engine.Rendering;

/// <summary>
/// The float remainder <c>a % w</c>, bit for bit, without the runtime's helper call: the background
/// takes one for every layer every frame. A remainder is always exact, and so is this way to it.
/// </summary>
internal static class Remainder
{
    /// <summary>Quotients below this make the quotient times a float an exact double (29 + 24 bits).</summary>
    private const float MostQuotient = 536870912f;

    public static float Of(float a, float w)
    {
        float abs = MathF.Abs(a);
        // NaN, infinities, a divisor of zero or below, or a quotient too big: the runtime's answer.
        if (!(w > 0f) || !(abs < w * MostQuotient))
        {
            return a % w;
        }
        if (abs < w)
        {
            return a;
        }
        // abs and q·w are whole multiples of the float step of w, so their difference is exact in a
        // double; the quotient, rounded once, may be one too many or too few, and a step of w mends it.
        double q = Math.Truncate((double)abs / w);
        double r = abs - q * w;
        if (r < 0d)
        {
            r += w;
        }
        else if (r >= w)
        {
            r -= w;
        }
        float result = (float)r;
        // The remainder takes the sign of a, zero included.
        return a < 0f ? -result : result;
    }
}
