using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>A bending body (tail, snake, neck) as capsules along a path of points with their radii.</summary>
public static class Tube
{
    public static Sdf Along(IReadOnlyList<(double X, double Y)> points, IReadOnlyList<double> radii)
    {
        var pieces = new Sdf[points.Count - 1];
        for (int i = 0; i < pieces.Length; i++)
        {
            pieces[i] = Capsule(points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, radii[i], radii[i + 1]);
        }

        return Union(pieces);
    }

    /// <summary>Samples <paramref name="path"/> at <paramref name="count"/> even steps of t in 0..1.</summary>
    public static (double X, double Y)[] Sample(Func<double, (double X, double Y)> path, int count) =>
        Enumerable.Range(0, count).Select(i => path(i / (double)(count - 1))).ToArray();

    /// <summary>Radii tapering linearly from <paramref name="start"/> to <paramref name="end"/> over <paramref name="count"/> points.</summary>
    public static double[] Taper(double start, double end, int count) =>
        Enumerable.Range(0, count).Select(i => start + ((end - start) * i / (count - 1))).ToArray();
}
