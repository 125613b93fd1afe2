using Longshot.Platform.Core;

namespace Longshot.Platform.Raylib.Hosting;

/// <summary>One pass of a drawn frame (the 3D world, the user interface); layers draw in the order added.</summary>
public interface IDrawLayer
{
    /// <summary>Draws into the current frame; runs inside the engine's render phase, between begin and end of drawing.</summary>
    void Draw(Engine engine, int width, int height);

    /// <summary>True when this layer will paint every pixel this frame, so the backdrop need not be drawn first.</summary>
    bool CoversScreen => false;
}
