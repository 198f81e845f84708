using System.Numerics;

namespace Vinebound.Engine.Core;

/// <summary>
/// Equality by bits, for caches keyed on what they were worked out from: -0 and 0 place a box or a
/// glyph differently though they compare equal, and a NaN must match itself.
/// </summary>
internal static class FloatBits
{
    public static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    public static bool Same(Vector4 a, Vector4 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z) && Same(a.W, b.W);
}
