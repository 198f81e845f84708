/*
 * Lists the poses that make up the explorer's animations: four idle frames, eight of running, one
 * rising, one falling and four of dying. All joins them into one list whose positions are the cell
 * numbers, so inserting or moving a frame shifts those after it. Idle and run frames are computed
 * from a cycle, while the jump and death frames are set by hand. A property left out of a pose
 * keeps its PlayerPose default.
 */
namespace Vinebound.ContentGen.Sprites;

/// <summary>The 18 frames of the explorer sheet, in sheet order.</summary>
public static class PlayerPoses
{
    // Run tuning, in pixels: how far each ankle travels fore/aft of the hip and how high it lifts.
    private const double Stride = 6.0;
    private const double Lift = 4.4;
    /// <summary>
    /// Middle of the stride: ankles swing between x = 10.2 and 22.2.
    /// </summary>
    private const double HipX = 16.2;
    /// <summary>
    /// Equal to the default foot height in PlayerPose, so running and standing share one ground
    /// line.
    /// </summary>
    private const double GroundAnkleY = 36.5;

    public static IReadOnlyList<PlayerPose> All()
    {
        var frames = new List<PlayerPose>();
        // The values rise and fall so that the last frame leads back to the first without a jump
        // or a repeated pose.
        double[] breath = [0, 0.5, 1, 0.5];
        for (int i = 0; i < 4; i++)
        {
            frames.Add(new PlayerPose
            {
                BobY = breath[i],
                FrontArm = 0.3 - (breath[i] * 0.05),
                FrontElbow = 0.55 + (breath[i] * 0.1),
                BackArm = -0.1 + (breath[i] * 0.05),
                ScarfLift = -1.1 - (breath[i] * 0.1),
            });
        }

        // Dividing by 8 stops the phase at 7/8 of a turn; a full turn would repeat the first run
        // frame.
        for (int i = 0; i < 8; i++)
        {
            frames.Add(Run(i / 8.0 * Math.Tau));
        }

        frames.Add(JumpRising());
        frames.Add(JumpFalling());
        frames.AddRange(Death());
        return frames;
    }

    /// <summary>
    /// Builds one run frame from an angle in radians. The back foot is half a turn behind the front
    /// one, and each arm swings against the leg on its side: at a quarter turn the front foot is
    /// furthest forward, at x = 22.2, while FrontArm is -1.1 and BackArm 1.1.
    /// </summary>
    private static PlayerPose Run(double phase)
    {
        // The body is lowest when the legs are spread at contact and highest as they pass.
        double bob = (Math.Abs(Math.Sin(phase)) * 1.6) - 0.5;
        return new PlayerPose
        {
            BobY = bob,
            Lean = 0.16,
            FrontFoot = RunFoot(phase),
            BackFoot = RunFoot(phase + Math.PI),
            FrontToe = Math.Cos(phase) > 0 ? 0.35 * Math.Cos(phase) : 0,
            BackToe = Math.Cos(phase + Math.PI) > 0 ? 0.35 * Math.Cos(phase + Math.PI) : 0,
            FrontArm = -Math.Sin(phase) * 1.1,
            BackArm = Math.Sin(phase) * 1.1,
            FrontElbow = 1.25 + (Math.Sin(phase) * -0.3),
            BackElbow = 1.25 + (Math.Sin(phase) * 0.3),
            ScarfLift = -0.15 + (Math.Sin(phase * 2) * 0.2),
        };
    }

    private static (double X, double Y) RunFoot(double phase)
    {
        // The foot swings forward while cos(phase) > 0 (lifted) and plants while it sweeps back.
        double x = HipX + (Stride * Math.Sin(phase));
        // Without the zero branch, the negative half of the cosine would push the foot below the
        // ground. At phase 0 the ankle is at its highest, y = 32.1; at 45 degrees it is at about
        // (20.4, 33.4), and from 90 to 270 degrees it stays at 36.5.
        double lift = Math.Cos(phase) > 0 ? Lift * Math.Cos(phase) : 0;
        return (x, GroundAnkleY - lift);
    }

    /// <summary>
    /// The front foot is tucked 3.3 px above ground height and the back one trails with its toe
    /// down. ScarfLift is close to straight down, as if dragged by the climb.
    /// </summary>
    private static PlayerPose JumpRising() => new()
    {
        BobY = -0.5,
        Lean = 0.1,
        FrontFoot = (20.5, 33.2),
        BackFoot = (12.5, 36.5),
        FrontToe = 0.3,
        BackToe = 0.6,
        FrontArm = 2.05,
        FrontElbow = 0.35,
        BackArm = -1.0,
        BackElbow = 0.5,
        ScarfLift = -1.35,
    };

    /// <summary>
    /// Here the scarf angle turns positive, so the tail streams upward, and the front foot reaches
    /// down to ground height for the landing.
    /// </summary>
    private static PlayerPose JumpFalling() => new()
    {
        BobY = 0,
        Lean = -0.05,
        FrontFoot = (20, 36.5),
        BackFoot = (13, 35),
        FrontToe = -0.15,
        BackToe = 0.4,
        FrontArm = 1.45,
        FrontElbow = -0.8,
        BackArm = -2.1,
        BackElbow = 0.5,
        ScarfLift = 0.9,
    };

    /// <summary>
    /// Rotation grows more negative from frame to frame, 0, -0.55, -1.05 and then a quarter turn,
    /// tipping him backward, while Shift carries him toward +x. The hat stays on in the first
    /// frame; after that LooseHat gives its place in cell pixels, dropping from y = 7 to 30 to
    /// 36.5, and must be set separately because it does not follow Rotation or Shift.
    /// </summary>
    private static IEnumerable<PlayerPose> Death()
    {
        // Hit: recoil with arms thrown up; the sheet washes this frame white.
        yield return new PlayerPose
        {
            Lean = -0.22,
            HeadTilt = -0.25,
            FrontArm = 2.4,
            FrontElbow = 0.2,
            BackArm = 2.0,
            BackElbow = 0.2,
            FrontFoot = (19, 36.5),
            BackFoot = (13.5, 36.5),
            EyesClosed = true,
            ScarfLift = 0.4,
        };

        // Knocked back through the air, hat flying off.
        yield return new PlayerPose
        {
            Lean = -0.1,
            Rotation = -0.55,
            Pivot = (16, 30),
            Shift = (3, -2),
            FrontArm = 1.8,
            BackArm = 1.4,
            FrontElbow = 0.4,
            BackElbow = 0.4,
            FrontFoot = (20.5, 34.5),
            BackFoot = (18, 36.5),
            EyesClosed = true,
            ScarfLift = 0.8,
            LooseHat = (25, 7, 0.6),
        };

        // Toppling over.
        yield return new PlayerPose
        {
            Rotation = -1.05,
            Pivot = (16, 32),
            Shift = (5, 1.5),
            FrontArm = 1.5,
            BackArm = 1.1,
            FrontElbow = 0.6,
            BackElbow = 0.6,
            FrontFoot = (20.5, 35),
            BackFoot = (18.5, 36.5),
            EyesClosed = true,
            ScarfLift = 0.3,
            LooseHat = (26, 30, 1.4),
        };

        // Flat on his back, knees up; the sheet fades this frame.
        yield return new PlayerPose
        {
            Rotation = -Math.PI / 2,
            Pivot = (16, 32),
            Shift = (8, 2.5),
            FrontArm = 0.9,
            BackArm = 0.5,
            FrontElbow = 0.2,
            BackElbow = 0.2,
            FrontFoot = (22.5, 33.5),
            BackFoot = (21.5, 34.5),
            EyesClosed = true,
            ScarfLift = -0.2,
            LooseHat = (27, 36.5, 0),
        };
    }
}
