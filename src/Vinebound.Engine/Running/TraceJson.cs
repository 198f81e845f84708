using System.Text.Json;

namespace Vinebound.Engine.Running;

/// <summary>
/// Numbers in the trace: rounded to 4 decimals so identical runs give identical bytes.
/// </summary>
internal static class TraceJson
{
    public static void Triple(Utf8JsonWriter w, string name, float x, float y, float z)
    {
        w.WriteStartArray(name);
        Rounded(w, x);
        Rounded(w, y);
        Rounded(w, z);
        w.WriteEndArray();
    }

    // A number that is not finite cannot be written as JSON; it is written as null, so a fault
    // shows in the trace instead of ending it.
    public static void Rounded(Utf8JsonWriter w, string name, double v)
    {
        w.WritePropertyName(name);
        Rounded(w, v);
    }

    public static void Rounded(Utf8JsonWriter w, double v)
    {
        if (double.IsFinite(v))
        {
            w.WriteNumberValue(Round(v));
        }
        else
        {
            w.WriteNullValue();
        }
    }

    private static double Round(double v)
    {
        double r = Math.Round(v, 4);
        return r == 0 ? 0 : r; // no "-0"
    }
}
