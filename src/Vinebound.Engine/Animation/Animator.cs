using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimationController"/> on its object's <see cref="SpriteRenderer"/>. Code sets
/// booleans, the playback speed and the enabled flag; the graph in content decides what shows.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimationController? _controller;
    private SpriteRenderer? _renderer;
    private int _state = -1;
    private float _stateTime;
    private bool _reachKnown;
    private float _speed = 1f;
    // The last frame picked, and the state and frame count it was picked for.
    private AnimationState? _pickedIn;
    private int _pickedCount;
    private int _picked;

    public AnimationController? Controller
    {
        get => _controller;
        set
        {
            // A frame still waiting to be picked belongs to the old graph: pick it now.
            _ = _renderer?.Sprite;
            _controller = value;
            _state = value?.StartState ?? -1;
            _stateTime = 0f;
            _reachKnown = false;
            _quietKnown = false;
            Wake();
        }
    }

    /// <summary>Multiplies the frame rate; 0 holds the current frame.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (value != _speed)
            {
                _speed = value;
                Wake();
            }
        }
    }

    public string CurrentState => _controller is null || _state < 0 ? "" : _controller.StateArray[_state].Name;

    protected internal override void OnCreate()
    {
        _renderer = GetComponent<SpriteRenderer>();
        ShowFrame();
    }

    protected internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var other = (Animator)source;
        foreach ((string k, bool v) in other.SetBools)
        {
            Put(k, v);
        }
        _boolsVersion++;
    }

    /// <summary>Whether a frame of game time would move this animator on (it has a graph, a state and is enabled).</summary>
    internal bool CanAdvance => _controller is not null && Enabled && _state >= 0;

    /// <summary>The set that moves this animator on each frame (null until the object joins a scene).</summary>
    internal AnimatorSet? Set { get; set; }

    /// <summary>When it joined the set: the awake animators move on in this order.</summary>
    internal int JoinedAs { get; set; }

    /// <summary>Out of the frame loop until code touches it (see <see cref="CanRest"/>).</summary>
    internal bool Resting { get; set; }

    /// <summary>Advances by one frame of game time; the engine calls it after the late-frame moment. True when it may rest.</summary>
    internal bool Advance(float dt)
    {
        if (!CanAdvance)
        {
            return false;
        }
        bool moved = TakeTransition();
        _stateTime += dt * _speed;
        ShowFrame();
        return !moved && CanRest;
    }

    /// <summary>
    /// Whether frames to come would change nothing, so the animator may leave the frame loop: held
    /// (speed 0: the time stands, and no transition can fire until a boolean or the speed changes),
    /// or in a state it can never leave that shows one picture (the time it runs up is read by no
    /// transition and picks no other frame). The picture stays the one it handed its renderer.
    /// </summary>
    private bool CanRest
    {
        get
        {
            if (_renderer is null)
            {
                return false;
            }
            if (_speed == 0f)
            {
                return true;
            }
            return _controller!.LeavingArray[_state].Length == 0 && _controller.StateArray[_state].Frames.Length <= 1;
        }
    }

    /// <summary>Back into the frame loop: code set a boolean, the speed or the graph, or its renderer was given another picture.</summary>
    internal void Wake()
    {
        if (Resting && Set is { } set)
        {
            Resting = false;
            set.Wake(this);
        }
    }

    private void ShowFrame()
    {
        _renderer ??= GetComponent<SpriteRenderer>();
        // Whether the state has a frame at all: which one is left to the painter.
        if (_renderer is null || _controller is null || _state < 0 || _controller.StateArray[_state].Frames.Length == 0)
        {
            return;
        }
        if (!_reachKnown)
        {
            _reachKnown = true;
            foreach (AnimationState state in _controller.States)
            {
                foreach (Sprite frame in state.Frames)
                {
                    _renderer.WidenReach(frame);
                }
            }
        }
        // Which frame shows only matters to the picture: it is picked when the picture is read.
        _renderer.FrameChanged(this);
    }

    /// <summary>The frame the current state shows at its time, or null when there is none.</summary>
    internal Sprite? CurrentFrame()
    {
        if (_controller is null || _state < 0)
        {
            return null;
        }
        AnimationState s = _controller.StateArray[_state];
        Sprite[] frames = s.Frames;
        if (frames.Length == 0)
        {
            return null;
        }
        int count = (int)MathF.Floor(_stateTime * s.FramesPerSecond);
        // A frame lasts many painted frames: the wrap (two divisions) is redone only when the count
        // or the state moves on. The state's rate, loop flag and number of frames never change.
        if (count != _pickedCount || !ReferenceEquals(s, _pickedIn))
        {
            _pickedCount = count;
            _pickedIn = s;
            _picked = s.Loop ? ((count % frames.Length) + frames.Length) % frames.Length : Math.Clamp(count, 0, frames.Length - 1);
        }
        return frames[_picked];
    }
}
