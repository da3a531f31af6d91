namespace Pellmoor.Platform.Physics;

/// <summary>Pairs of colliders hashed by their creation numbers, which are unique in a world and cheaper than object hashes.</summary>
sealed class PairComparer : IEqualityComparer<(Collider, Collider)>
{
    public static readonly PairComparer Instance = new();

    public bool Equals((Collider, Collider) x, (Collider, Collider) y) => ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);

    public int GetHashCode((Collider, Collider) pair) => pair.Item1.Order * 7919 + pair.Item2.Order;
}
