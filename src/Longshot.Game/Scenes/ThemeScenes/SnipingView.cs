using System.Numerics;

namespace Longshot.Game.Scenes.ThemeScenes;

/// <summary>A viewing position over a theme's set: where the eye is, its heading and how far it looks down (degrees).</summary>
public readonly record struct SnipingView(Vector3 Position, float Yaw, float Pitch);
