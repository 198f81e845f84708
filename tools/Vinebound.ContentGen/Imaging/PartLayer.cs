namespace Vinebound.ContentGen.Imaging;

/// <summary>
/// One overlapping piece of a sprite (a limb, the torso, the head). Pieces are drawn separately and
/// outlined on their own before being stacked, so a front arm stays readable over the body.
/// </summary>
public sealed class PartLayer
{
    public PartLayer(int width, int height)
    {
        Canvas = new Canvas(width, height);
    }

    public Canvas Canvas { get; }

    public PartLayer Shade(Sdf shape, Ramp ramp, double bulge = 3, double bias = 0)
    {
        ShadedFill.Fill(Canvas, shape, ramp, bulge, bias);
        return this;
    }

    public PartLayer Flat(Sdf shape, Rgba color)
    {
        ShadedFill.Flat(Canvas, shape, color);
        return this;
    }

    /// <summary>Sets single pixels, only where the part already has paint.</summary>
    public PartLayer Dot(int x, int y, Rgba color)
    {
        if (Canvas.IsSolid(x, y))
        {
            Canvas[x, y] = color;
        }

        return this;
    }

    /// <summary>Outlines the piece and composites it over <paramref name="target"/>.</summary>
    public void CommitTo(Canvas target, Rgba outline)
    {
        target.Blit(Canvas.Outlined(outline), 0, 0);
    }
}
