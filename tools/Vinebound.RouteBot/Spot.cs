using System.Globalization;

/// <summary>What the route does at a spot.</summary>
internal enum SpotVerb
{
    Jump,
    Wait,
    Back,
    Ride,
    Stand,
    Walk,
    Press,
}

/// <summary>One line of a jumps file: an x position and what to do there, for how long, or which button.</summary>
internal readonly record struct Spot(float X, SpotVerb Verb, double Seconds, string Button = "Jump")
{
    /// <summary>Reads <c>X</c>, <c>X wait S</c>, <c>X back S</c>, <c>X ride</c>, <c>X stand</c>, <c>X walk</c>, <c>X Fire1</c> or <c>X Fire2</c>.</summary>
    public static Spot Parse(string line)
    {
        string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        float x = float.Parse(parts[0], CultureInfo.InvariantCulture);
        if (parts.Length == 1)
        {
            return new Spot(x, SpotVerb.Jump, 0);
        }
        if (parts.Length == 2)
        {
            switch (parts[1])
            {
                case "ride": return new Spot(x, SpotVerb.Ride, 0);
                case "stand": return new Spot(x, SpotVerb.Stand, 0);
                case "walk": return new Spot(x, SpotVerb.Walk, 0);
                case "Fire1" or "Fire2": return new Spot(x, SpotVerb.Press, 0, parts[1]);
            }
        }
        if (parts.Length == 3 && double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && seconds > 0)
        {
            switch (parts[1])
            {
                case "wait": return new Spot(x, SpotVerb.Wait, seconds);
                case "back": return new Spot(x, SpotVerb.Back, seconds);
            }
        }
        throw new FormatException($"expected 'X', 'X wait S' or 'X back S' with S > 0, 'X ride', 'X stand', 'X walk', 'X Fire1' or 'X Fire2', found '{line}'");
    }
}
