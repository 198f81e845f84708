using System.Globalization;
using System.Numerics;
using System.Text;
using Vinebound.Engine;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Running;
using Vinebound.Game;
using Vinebound.Game.player;
using Vinebound.Game.vocabulary;

// Plays a level headless the way a tester with a list of jump spots would: hold right, and act on
// the first frame the character stands on ground at or past each spot. Writes the input script
// that reproduces the run (replayed by the route test) and the path the character took, which the
// level's coin lines are laid along.
//
//   dotnet run --project tools/Vinebound.RouteBot -- LEVEL JUMPS_FILE SCRIPT_OUT [PATH_OUT] [--start-clock S]
//
// --start-clock starts the level at game clock S, as the whole road from the main menu reaches it
// (swinging platforms and leaping fish follow the game clock, so a route holds only from its own
// clock). The script declares it in a "# start-clock S" line for the route tests to read. The road
// test idles on the selection screen until each level's start clock, so a level's start clock must
// come after the clock at which the level before it is completed (printed at the end of a run).
//
// JUMPS_FILE holds one spot a line, west to east (# comments allowed):
//   X          press Jump at or past X
//   X wait S   stand still at or past X for S seconds, then run on: creatures move, so a route
//              sometimes has to let one turn or pass
//   X back S   run back west for S seconds from X, then run on
//   X ride     from X on, stand still on the ground and hold right only in the air: riding
//              something that moves east at running speed, a jump keeps pace with it
//   X stand    from X on, keep still, also in the air (a jump from a moving boat lands behind it)
//   X walk     run on again
//   X Fire1    press Fire1 (take the bomb) at or past X; X Fire2 likewise (throw it)
//
// A level is done when its completion panel stops the clock, or, for the last level, when the end
// scene loads.

double startClock = 0;
int clockAt = Array.IndexOf(args, "--start-clock");
if (clockAt >= 0)
{
    if (clockAt + 1 >= args.Length
        || !double.TryParse(args[clockAt + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out startClock)
        || !(startClock >= 0 && startClock <= GameTime.MaxStartClock))
    {
        Console.Error.WriteLine($"--start-clock needs a number of seconds from 0 to {GameTime.MaxStartClock:0}");
        return 2;
    }
    args = [.. args[..clockAt], .. args[(clockAt + 2)..]];
}
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: RouteBot LEVEL JUMPS_FILE SCRIPT_OUT [PATH_OUT] [--start-clock S]");
    return 2;
}
string level = args[0];
Spot[] spots;
try
{
    spots = File.ReadAllLines(args[1])
        .Select(l => l.Split('#')[0].Trim())
        .Where(l => l.Length > 0)
        .Select(Spot.Parse)
        .ToArray();
}
catch (FormatException e)
{
    Console.Error.WriteLine($"{args[1]}: {e.Message}");
    return 2;
}

// The same start as the route test's: a headless session, its store and log in a folder of its own.
string dataDir = Path.Combine(Path.GetTempPath(), "vinebound-routebot", Guid.NewGuid().ToString("N"));
var options = new RunOptions { Headless = true, Scene = level, StartClock = startClock, DataDir = dataDir };
GameSession session = GameSession.Start(options, [GameAssembly.Assembly], Backends.Null(), TextWriter.Null, TextWriter.Null);
Runtime runtime = session.Runtime;

const double StartAt = 0.5;
var script = new StringBuilder($"# Route through {level}, written by tools/Vinebound.RouteBot from {Path.GetFileName(args[1])}.\n");
script.Append(CultureInfo.InvariantCulture, $"# start-clock {startClock:0.0##}\n");
bool running = false, completed = false;
var path = new StringBuilder();
int next = 0, hits = 0, lastHealth = 3;
string? releaseButton = null;
// The coins counted so far: the end scene has no score of its own to read afterwards.
int coins = 0;
bool riding = false;
// After a jump the next spot waits until the character has left the ground (or a moment has
// passed, for a jump that never took off), so it is not taken on the very next frame.
double jumpedAt = double.NaN;
const double TakeOff = 0.3;
// While a wait or a step back lasts, the axis holds this value until resumeAt.
float axis = 1f;
double resumeAt = double.NaN;
const int MaxFrames = 60 * 240;
for (int frame = 0; frame < MaxFrames; frame++)
{
    double t = runtime.Time.UnscaledTime;
    if (releaseButton is not null)
    {
        runtime.Input.SetScriptButton(releaseButton, false);
        releaseButton = null;
    }
    bool resume = false;
    if (t >= StartAt - 1e-9)
    {
        if (!running)
        {
            // The script player applies an action before the first frame that starts at or after its time.
            SetAxis(1f, t);
            running = true;
        }
        else if (t >= resumeAt - 1e-9)
        {
            resume = true;
            resumeAt = double.NaN;
        }
    }
    GameObject? player = runtime.Objects.FindByName("player");
    if (player is null)
    {
        Console.Error.WriteLine($"the character is gone at t={t:0.00}");
        break;
    }
    var control = player.GetComponent<playerControl>()!;
    float x = player.Transform.Position.X;
    if (riding && double.IsNaN(resumeAt) && t >= StartAt)
    {
        SetAxis(control.isGrounded ? 0f : 1f, t);
    }
    if (!double.IsNaN(jumpedAt) && (!control.isGrounded || t >= jumpedAt + TakeOff))
    {
        jumpedAt = double.NaN;
    }
    if (next < spots.Length && double.IsNaN(resumeAt) && double.IsNaN(jumpedAt) && x >= spots[next].X && control.isGrounded && t >= StartAt)
    {
        Spot spot = spots[next++];
        switch (spot.Verb)
        {
            case SpotVerb.Jump:
                Press("Jump", t);
                jumpedAt = t;
                break;
            case SpotVerb.Press:
                Press(spot.Button, t);
                break;
            case SpotVerb.Wait:
                SetAxis(0f, t);
                resumeAt = t + spot.Seconds;
                break;
            case SpotVerb.Back:
                SetAxis(-1f, t);
                resumeAt = t + spot.Seconds;
                break;
            case SpotVerb.Ride:
                riding = true;
                SetAxis(0f, t);
                break;
            case SpotVerb.Stand:
                riding = false;
                SetAxis(0f, t);
                break;
            case SpotVerb.Walk:
                riding = false;
                SetAxis(1f, t);
                break;
        }
    }
    if (resume && double.IsNaN(resumeAt))
    {
        SetAxis(1f, t);
    }
    coins = runtime.Registry.Live<Vinebound.Game.level.ScoreManager>()?.score ?? coins;
    runtime.Frame(GameTime.FixedStep);
    if (runtime.Scenes.ActiveScene == SceneNames.TheEnd)
    {
        Console.WriteLine($"the end scene loaded at t={t:0.00} (game clock {runtime.Time.Clock:0.00})");
        completed = true;
        break;
    }
    path.Append(CultureInfo.InvariantCulture, $"{player.Transform.Position.X:0.###},{player.Transform.Position.Y:0.###}\n");
    if (control.playerHealth < lastHealth)
    {
        hits += lastHealth - control.playerHealth;
        Console.Error.WriteLine($"hit at x={x:0.00} t={t:0.00} (next spot {(next < spots.Length ? spots[next].X : float.NaN)}), nearest danger {NearestDanger(player)}");
        lastHealth = control.playerHealth;
    }
    if (runtime.Time.TimeScale == 0f)
    {
        Console.WriteLine($"level completed at t={t:0.00} (game clock {runtime.Time.Clock:0.00}: the next level's start clock comes a few seconds later)");
        completed = true;
        break;
    }
}
File.WriteAllText(args[2], script.ToString());
if (args.Length > 3)
{
    File.WriteAllText(args[3], path.ToString());
}
Console.WriteLine($"{next}/{spots.Length} jumps used, {hits} hits, {runtime.Registry.Live<Vinebound.Game.level.ScoreManager>()?.score ?? coins} coins, final x={runtime.Objects.FindByName("player")?.Transform.Position.X:0.0}");
session.Dispose();
Directory.Delete(dataDir, recursive: true);
return hits == 0 && completed ? 0 : 1;

void Press(string button, double t)
{
    runtime.Input.SetScriptButton(button, true);
    releaseButton = button;
    script.Append(CultureInfo.InvariantCulture, $"{Stamp(t):0.000000} press {button}\n");
}

void SetAxis(float value, double t)
{
    if (value == axis && running)
    {
        return;
    }
    axis = value;
    runtime.Input.SetScriptAxis("Horizontal", value);
    script.Append(CultureInfo.InvariantCulture, $"{Stamp(t):0.000000} axis Horizontal {value}\n");
}

// Names the closest object tagged "enemy" (a creature, or a hazard tile's collider) and where it is.
string NearestDanger(GameObject player)
{
    Vector3 p = player.Transform.Position;
    GameObject? best = runtime.Objects.All.Where(o => o.Exists && o.CompareTag("enemy"))
        .MinBy(o => Vector3.DistanceSquared(o.Transform.Position, p));
    return best is null ? "none" : $"{best.Name} at ({best.Transform.Position.X:0.00}, {best.Transform.Position.Y:0.00})";
}

// A script action applies before the first frame that starts at or after its time: round the
// frame's start time down, never up, so the replay presses in the very same frame.
static double Stamp(double t) => Math.Floor(t * 1e6) / 1e6;
