using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.ShooterAI;

/// <summary>One AI shot, for the renderer and the audio: where it left the muzzle, where it went, what it struck.</summary>
public readonly record struct AiShot(SceneObject Shooter, Vector3 Muzzle, Vector3 Direction, float Distance, bool HitPlayer);
