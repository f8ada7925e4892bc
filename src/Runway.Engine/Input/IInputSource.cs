namespace Runway.Engine;

/// <summary>Fills the state of a frame: the window's mouse and keyboard, or a script.</summary>
public interface IInputSource
{
    void Poll(InputState state, int frame);
}
