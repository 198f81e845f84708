using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>
/// Where a weapon is held: its butt at (X, Y), the handle pointing along screen angle
/// <see cref="Angle"/>. Shapes are written in the weapon's own frame (u along the handle, v across
/// it, +v to the handle's right), so one drawing serves every pose and every spin; shading still
/// reads world gradients, so the light stays top-left whichever way the weapon points.
/// </summary>
public readonly record struct Grip(double X, double Y, double Angle)
{
    public Sdf Place(Sdf local)
    {
        double c = Math.Cos(Angle), s = Math.Sin(Angle);
        double ox = X, oy = Y;
        return (x, y) =>
        {
            double dx = x - ox, dy = y - oy;
            return local((dx * c) + (dy * s), (-dx * s) + (dy * c));
        };
    }

    /// <summary>The screen point at (u, v) of the weapon's frame.</summary>
    public (double X, double Y) Map(double u, double v)
    {
        double c = Math.Cos(Angle), s = Math.Sin(Angle);
        return (X + (u * c) - (v * s), Y + (u * s) + (v * c));
    }

    /// <summary>The grip that puts weapon point (u, v) at (x, y) while pointing along <paramref name="angle"/>.</summary>
    public static Grip Centred(double x, double y, double angle, (double U, double V) centre)
    {
        var offset = new Grip(0, 0, angle).Map(centre.U, centre.V);
        return new Grip(x - offset.X, y - offset.Y, angle);
    }
}
