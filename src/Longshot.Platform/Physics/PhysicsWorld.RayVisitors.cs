using System.Numerics;

namespace Longshot.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // The nearest hit along a ray. Equal distances go to the collider first in the world's list,
    // whatever order the broad phase meets them in.
    private struct NearestHit(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers) : IRayVisitor
    {
        private int bestIndex = int.MaxValue;

        public float Nearest { get; private set; } = float.MaxValue;

        public RaycastHit Hit { get; private set; }

        public readonly bool Found => bestIndex != int.MaxValue;

        public void Visit(Collider collider)
        {
            if (!Accepts(collider, layerMask, hitTriggers))
            {
                return;
            }

            var shape = collider.GetWorldShape();

            // One step past the nearest so far lets a hit at the same distance through to the tie-break.
            var limit = MathF.Min(maxDistance, Nearest == float.MaxValue ? float.MaxValue : MathF.BitIncrement(Nearest));
            if (!RayMeetsBounds(shape, origin, direction, limit)
                || !Geometry.Raycast(shape, origin, direction, limit, out var distance, out var normal))
            {
                return;
            }

            if (distance < Nearest || (distance == Nearest && collider.WorldIndex < bestIndex))
            {
                Nearest = distance;
                bestIndex = collider.WorldIndex;
                Hit = new RaycastHit(collider, origin + (direction * distance), normal, distance);
            }
        }
    }

    // Every hit along a ray, in the order met.
    private readonly struct AllHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> hits) : IRayVisitor
    {
        public float Nearest => float.MaxValue;

        public void Visit(Collider collider)
        {
            if (!Accepts(collider, layerMask, hitTriggers))
            {
                return;
            }

            var shape = collider.GetWorldShape();
            if (RayMeetsBounds(shape, origin, direction, maxDistance)
                && Geometry.Raycast(shape, origin, direction, maxDistance, out var distance, out var normal))
            {
                hits.Add(new RaycastHit(collider, origin + (direction * distance), normal, distance));
            }
        }
    }

    // The world's list order, which the answers keep whatever order the broad phase finds things in.
    private sealed class ListOrder : IComparer<Collider>, IComparer<RaycastHit>
    {
        public int Compare(Collider? a, Collider? b) => (a?.WorldIndex ?? 0).CompareTo(b?.WorldIndex ?? 0);

        public int Compare(RaycastHit a, RaycastHit b) => a.Collider.WorldIndex.CompareTo(b.Collider.WorldIndex);
    }
}
