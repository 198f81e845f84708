namespace Vinebound.Engine.Backend;

/// <summary>Fills the raw state of keyboard, pointer and gamepad once a frame.</summary>
public interface IInputSource
{
    void Poll(RawInput state);
}
