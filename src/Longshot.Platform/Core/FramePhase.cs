namespace Longshot.Platform.Core;

/// <summary>The named points of a frame at which engine systems run, in frame order.</summary>
public enum FramePhase
{
    /// <summary>After input is read and before any component runs (pointer events, for example).</summary>
    Input,
    /// <summary>After sequences and delayed calls, before the after-frame hooks (physics).</summary>
    Physics,
    /// <summary>After the after-frame hooks, before drawing (tweens of cameras, animation poses).</summary>
    PreRender,
    /// <summary>Drawing: the 3D world, then the user interface.</summary>
    Render,
}

/// <summary>A part of the engine that runs at fixed points of every frame (physics, drawing, UI input).</summary>
public interface IFrameSystem
{
    /// <summary>Runs once per frame at each phase; the system ignores phases it has no work for.</summary>
    void Run(FramePhase phase);
}
