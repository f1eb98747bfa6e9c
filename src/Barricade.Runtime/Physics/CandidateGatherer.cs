namespace Barricade.Runtime.Physics;

/// <summary>Takes every collider a layer offers into the query's candidate list (which drops repeats).</summary>
internal readonly struct CandidateGatherer(CandidateList candidates) : IColliderVisitor
{
    public long LatestUseful => long.MaxValue;

    public void Visit(Collider2D collider) => candidates.Add(collider);
}
