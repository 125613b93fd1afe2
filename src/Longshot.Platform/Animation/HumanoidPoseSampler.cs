namespace Longshot.Platform.Animation;

/// <summary>
/// Turns an animation graph's layers into one humanoid pose: each layer's current state blended
/// from its previous state, then every upper layer laid over the arms by its weight.
/// Holds its scratch poses, so sampling allocates nothing.
/// </summary>
public sealed class HumanoidPoseSampler
{
    readonly HumanoidPose from = new();
    readonly HumanoidPose upperLayer = new();

    /// <summary>Writes the graph's current pose into <paramref name="result"/>. Runs every frame after the graph's update.</summary>
    public void Sample(AnimationGraph graph, HumanoidPose result)
    {
        SampleLayer(graph.Layer(0), result);
        for (var i = 1; i < graph.LayerCount; i++)
        {
            var layer = graph.Layer(i);
            if (layer.Weight <= 0f || layer.Current is null)
            {
                continue;
            }
            SampleLayer(layer, upperLayer);
            result.BlendTowards(upperLayer, layer.Weight, HumanoidPoses.ArmMask, offset: false);
        }
    }

    void SampleLayer(AnimationLayerState layer, HumanoidPose into)
    {
        HumanoidPoses.Sample(layer.Current?.Name ?? "Idle", layer.LocalTime, into);
        if (layer.Previous is null)
        {
            return;
        }
        HumanoidPoses.Sample(layer.Previous.Name, layer.PreviousLocalTime, from);
        var b = layer.Blend;
        from.BlendTowards(into, b * b * (3f - 2f * b));
        into.CopyFrom(from);
    }
}
