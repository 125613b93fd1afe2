namespace Longshot.Platform.Input;

/// <summary>Where a frame's input comes from: the window's devices, or a script.</summary>
public interface IInputSource
{
    /// <summary>Fills and returns the input of the given frame; called once at the start of each frame.</summary>
    InputState Read(long frame);
}
