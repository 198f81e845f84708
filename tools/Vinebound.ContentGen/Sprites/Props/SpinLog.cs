using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Creatures;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// spinLog: a sawn log end, 2×2 units, ringed with hot-tipped spikes and a painted red band: the
/// engine spins it, so it is drawn with no up or down, and every heat colour says "do not touch".
/// </summary>
public static class SpinLog
{
    private const int Size = 48;
    private const double Mid = 24;

    // Wheel radius, spike reach and spike count.
    private const double WheelRadius = 15, SpikeReach = 23, Spikes = 10;

    public static PropSprite Build()
    {
        var canvas = new Canvas(Size, Size);
        var spikes = new PieceLayer(Size, Size);
        for (int i = 0; i < Spikes; i++)
        {
            double a = i * Math.Tau / Spikes;
            double c = Math.Cos(a), s = Math.Sin(a), half = 0.28;
            Sdf spike = Polygon(
                Mid + (Math.Cos(a - half) * (WheelRadius - 2)), Mid + (Math.Sin(a - half) * (WheelRadius - 2)),
                Mid + (c * SpikeReach), Mid + (s * SpikeReach),
                Mid + (Math.Cos(a + half) * (WheelRadius - 2)), Mid + (Math.Sin(a + half) * (WheelRadius - 2)));
            spikes.Shade(spike, Palette.Metal, 1.5, 0.05);

            // The tips glow hot, as every danger in the jungle does.
            spikes.Shade(spike.Intersect(Circle(Mid + (c * SpikeReach), Mid + (s * SpikeReach), 4.2)), CreatureColors.Ember.Slice(1, 4), 1, 0.1);
        }

        spikes.CommitTo(canvas, Palette.Outline);

        var wheel = new PieceLayer(Size, Size);
        wheel.Shade(Circle(Mid, Mid, WheelRadius), Palette.Wood.Slice(0, 3), 4, -0.05,
            (x, y) => (Noise.Value(x, y, 421) - 0.5) * 0.3);
        wheel.Shade(Circle(Mid, Mid, WheelRadius - 2.5), Palette.Wood.Slice(1, 4), 5, 0,
            (x, y) => Math.Sin(Math.Sqrt(((x + 0.5 - Mid) * (x + 0.5 - Mid)) + ((y + 0.5 - Mid) * (y + 0.5 - Mid))) * 1.9) > 0.6 ? -0.18 : 0);
        foreach (double a in new[] { 0.9, 2.9, 4.6 })
        {
            wheel.Flat(Capsule(Mid + (Math.Cos(a) * 4), Mid + (Math.Sin(a) * 4), Mid + (Math.Cos(a + 0.15) * 11), Mid + (Math.Sin(a + 0.15) * 11), 0.45), Palette.Wood[0]);
        }

        wheel.Shade(Arc(Mid, Mid, WheelRadius - 1.3, 2.2, 0, Math.Tau - 0.01), CreatureColors.Hot.Slice(0, 3), 1.2, 0.1);
        for (int i = 0; i < 5; i++)
        {
            double a = (i * Math.Tau / 5) + 0.3;
            wheel.Flat(Circle(Mid + (Math.Cos(a) * (WheelRadius - 1.3)), Mid + (Math.Sin(a) * (WheelRadius - 1.3)), 0.9), CreatureColors.Ember[4]);
        }

        wheel.Shade(Circle(Mid, Mid, 3), Palette.Metal, 2, 0.1);
        wheel.Flat(Circle(Mid, Mid, 1.1), Palette.Metal[0]);
        wheel.CommitTo(canvas, Palette.Outline);
        return new PropSprite("spinLog", canvas, 24, 24,
            "Pivot is the axle. A hazard: collider circle r 0.8 at (0, 0) as a trigger that hurts (spike tips reach r 0.96).");
    }
}
