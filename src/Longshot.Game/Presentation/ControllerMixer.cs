using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Presentation;

/// <summary>
/// Collects the mesh drawers of its object and its children when created: the still ones, and the
/// posed ones that an animation controller moves (the figures' limbs).
/// </summary>
public sealed class ControllerMixer : Component
{
    /// <summary>The live collector; set when it is created.</summary>
    public static ControllerMixer? instance;

    /// <summary>Drawers that no animation controller moves.</summary>
    public MeshDrawer[] m_meshRenderers = [];

    /// <summary>Drawers under an animation controller: the posed bodies.</summary>
    public MeshDrawer[] m_skinRenderers = [];

    /// <summary>When created: publishes itself and collects the drawers.</summary>
    protected override void OnCreated()
    {
        instance = this;
        var drawers = Owner.GetComponentsInChildren<MeshDrawer>(true);
        m_skinRenderers = [.. drawers.Where(d => d.Owner.GetComponentInParent<AnimationStateController>() is not null)];
        m_meshRenderers = [.. drawers.Where(d => d.Owner.GetComponentInParent<AnimationStateController>() is null)];
    }
}
