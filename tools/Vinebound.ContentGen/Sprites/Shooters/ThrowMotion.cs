namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>
/// The throw every weapon thrower shares, in angles so it fits any rig: a one-frame wind-up with
/// the weapon cocked behind the head, the release with its smear (the frame the shot leaves), the
/// follow-through, recovery, and a fresh weapon drawn up for the idle to pick up from.
/// </summary>
public static class ThrowMotion
{
    /// <summary>A menacing breath: the chest heaves, the weapon bobs and the jaw works, looping over <paramref name="frames"/>.</summary>
    public static IEnumerable<ThrowPose> Idle(int frames, double bob) => Enumerable.Range(0, frames).Select(i =>
    {
        double phase = i / (double)frames * Math.Tau;
        double breath = 0.5 - (0.5 * Math.Cos(phase));
        return new ThrowPose
        {
            Breath = breath,
            BobY = (1 - breath) * bob,
            Lean = 0.04 + (Math.Sin(phase) * 0.02),
            ThrowArm = 0.7 + (breath * 0.12),
            ThrowElbow = 1.0 + (breath * 0.1),
            WeaponAngle = -0.55 - (breath * 0.2),
            OffArm = 0.25 - (breath * 0.08),
            Jaw = breath > 0.7 ? 0.45 : 0.1,
        };
    });

    public static readonly string[] AttackNames = ["wind-up, weapon cocked", "release, the throw", "follow-through", "recovering", "drawing a fresh one"];

    public static ThrowPose[] Attack(double bob) =>
    [
        new() { Lean = -0.2, BobY = -bob, Breath = 1, ThrowArm = 2.85, ThrowElbow = 0.85, WeaponAngle = 2.5, OffArm = 1.2, OffElbow = 0.3, Jaw = 0.8, Flare = true },
        new() { Lean = 0.18, BobY = bob * 0.5, Breath = 0.6, ThrowArm = 1.85, ThrowElbow = 0.15, Holding = false, OffArm = -0.5, OffElbow = 0.4, Jaw = 1, Flare = true, Smear = (-2.5, -0.35) },
        new() { Lean = 0.3, BobY = bob * 1.2, Breath = 0.3, ThrowArm = 0.95, ThrowElbow = 0.1, Holding = false, OffArm = -0.6, OffElbow = 0.5, Jaw = 0.7 },
        new() { Lean = 0.16, BobY = bob * 0.8, Breath = 0.2, ThrowArm = 0.45, ThrowElbow = 0.45, Holding = false, OffArm = -0.1, OffElbow = 0.5, Jaw = 0.4 },
        new() { Lean = 0.06, BobY = bob * 0.3, Breath = 0.1, ThrowArm = 0.6, ThrowElbow = 1.0, WeaponAngle = -0.3, OffArm = 0.2, OffElbow = 0.5, Jaw = 0.2 },
    ];
}
