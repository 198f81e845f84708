using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>
/// A rigid move of a body part: rotate by <see cref="Angle"/> (clockwise on screen) about a pivot,
/// then shift. Shapes and single points go through the same move, so a pixel-placed eye stays on
/// its rotated head.
/// </summary>
public readonly record struct Placement(double PivotX, double PivotY, double Angle, double ShiftX = 0, double ShiftY = 0)
{
    public static readonly Placement None = new(0, 0, 0);

    public Sdf Apply(Sdf shape) => shape.Rotate(PivotX, PivotY, Angle).Offset(ShiftX, ShiftY);

    public (double X, double Y) Map((double X, double Y) p)
    {
        double c = Math.Cos(Angle), s = Math.Sin(Angle);
        double dx = p.X - PivotX, dy = p.Y - PivotY;
        return (PivotX + (c * dx) - (s * dy) + ShiftX, PivotY + (s * dx) + (c * dy) + ShiftY);
    }

    /// <summary>The pixel holding the mapped point, for marks painted pixel by pixel.</summary>
    public (int X, int Y) Pixel((double X, double Y) p)
    {
        var m = Map(p);
        return ((int)Math.Floor(m.X), (int)Math.Floor(m.Y));
    }

    /// <summary>This move applied after <paramref name="inner"/>, for a head riding on a leaning body.</summary>
    public Func<Sdf, Sdf> After(Placement inner)
    {
        Placement outer = this;
        return s => outer.Apply(inner.Apply(s));
    }
}
