namespace Vinebound.ContentGen.Imaging;

/// <summary>
/// One overlapping piece of a sprite (a limb, the torso, the head). Pieces are drawn separately and
/// outlined on their own before being stacked, so a front arm stays readable over the body.
/// </summary>
public sealed class PieceLayer
{
    public PieceLayer(int width, int height)
    {
        Canvas = new Canvas(width, height);
    }

    public Canvas Canvas { get; }

    public PieceLayer Shade(Sdf shape, Ramp ramp, double bulge = 3, double bias = 0, Func<int, int, double>? texture = null)
    {
        ShadedFill.Fill(Canvas, shape, ramp, bulge, bias, texture);
        return this;
    }

    public PieceLayer Flat(Sdf shape, Rgba color)
    {
        ShadedFill.Flat(Canvas, shape, color);
        return this;
    }

    /// <summary>Sets single pixels, only where the piece already has paint.</summary>
    public PieceLayer Dot(int x, int y, Rgba color)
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
