using System.Collections;

namespace Longshot.Platform.Core;

public abstract partial class Component
{
    /// <summary>
    /// Starts a timed sequence owned by this component. It runs at once up to its first wait and
    /// resumes in the sequence phase of later frames; it ends when stopped, when the object is
    /// deactivated, or when the component is destroyed.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine)
    {
        var sequence = new Sequence(this, routine);
        if (!IsActiveOrBuilding())
        {
            sequence.Stop();
            return sequence;
        }

        Owner.Engine.Sequences.Add(sequence);
        return sequence;
    }

    /// <summary>Stops one of this component's sequences.</summary>
    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.Owner == this)
        {
            sequence.Stop();
        }
    }

    /// <summary>Stops every sequence this component started.</summary>
    public void StopAllSequences() => Owner.Engine.Sequences.StopOwnedBy(this);

    private bool IsActiveOrBuilding() => !IsDestroyed && Owner.ActiveInHierarchy;
}
