using Longshot.Platform.Core;

namespace Longshot.Platform.UI;

/// <summary>
/// Opacity and pointer rules for an object and everything under it: alpha multiplies down the tree,
/// a group that is not interactable disables every control under it, and a group that does not block
/// input lets the pointer pass through all of its graphics. Read by the UI system every frame.
/// </summary>
public sealed class UiAlphaGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity applied to every graphic under the group, 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every control under the group non-interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through every graphic under the group.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>True starts afresh here: groups above this one do not apply below it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The group's rectangle (children are built into it).</summary>
    public UiRect Rect => Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();

    /// <summary>True when no enabled group on the object or above it turns interaction off.</summary>
    public static bool AllowsInteraction(SceneObject target)
    {
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            var group = t.Owner.GetComponent<UiAlphaGroup>();
            if (group is null || !group.Enabled)
            {
                continue;
            }

            if (!group.Interactable)
            {
                return false;
            }

            if (group.IgnoreParentGroups)
            {
                return true;
            }
        }

        return true;
    }
}

/// <summary>Clips the drawing and the pointer of everything under the object to its rectangle (scroll views).</summary>
public sealed class UiMask : Component
{
}
