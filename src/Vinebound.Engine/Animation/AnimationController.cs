namespace Vinebound.Engine.Animation;

/// <summary>
/// An animation graph read from content: states of sprite frames with a rate and a loop flag, and
/// transitions that fire on named booleans. Shared by every animator that uses the same file.
/// </summary>
public sealed class AnimationController
{
    public AnimationController(string name, IReadOnlyList<AnimationState> states, IReadOnlyList<AnimationTransition> transitions, int startState, IReadOnlyList<string> parameters)
    {
        Name = name;
        States = states;
        Transitions = transitions;
        TransitionArray = [.. transitions];
        StateArray = [.. states];
        LeavingArray = LeavingEach(states.Count, TransitionArray);
        StartState = startState;
        Parameters = parameters;
    }

    public string Name { get; }

    public IReadOnlyList<AnimationState> States { get; }

    /// <summary>Checked in order; the first whose conditions hold and whose target differs from the current state wins.</summary>
    public IReadOnlyList<AnimationTransition> Transitions { get; }

    public int StartState { get; }

    /// <summary>The states as an array, for the per-frame work: read through the list, each look-up is a call through an interface.</summary>
    internal AnimationState[] StateArray { get; }

    /// <summary>The transitions as an array, for the per-frame loop that must not allocate.</summary>
    internal AnimationTransition[] TransitionArray { get; }

    public IReadOnlyList<string> Parameters { get; }

    /// <summary>
    /// For each state, the transitions that could ever leave it, in checking order: most states of
    /// a looping picture have none, so a frame of them checks nothing.
    /// </summary>
    internal AnimationTransition[][] LeavingArray { get; }

    public int StateIndex(string name)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    private static AnimationTransition[][] LeavingEach(int stateCount, AnimationTransition[] transitions)
    {
        var leaving = new AnimationTransition[stateCount][];
        for (int state = 0; state < stateCount; state++)
        {
            leaving[state] = [.. transitions.Where(t => t.To != state && (t.From < 0 || t.From == state) && Array.IndexOf(t.Except, state) < 0)];
        }
        return leaving;
    }
}

/// <summary>A state: sprite frames shown at <see cref="FramesPerSecond"/>; <see cref="MinTime"/> seconds must pass before an ordinary transition may leave it.</summary>
public sealed record AnimationState(string Name, Rendering.Sprite[] Frames, float FramesPerSecond, bool Loop, float MinTime);

/// <summary>
/// A transition to <see cref="To"/> from <see cref="From"/> (-1: any state except those in <see cref="Except"/>)
/// when every named boolean has the given value. An interrupting transition ignores the state's minimum time.
/// </summary>
public sealed record AnimationTransition(int From, int To, (string Name, bool Value)[] When, int[] Except, bool Interrupt);
