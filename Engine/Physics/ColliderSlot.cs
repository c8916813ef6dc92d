namespace Engine;

/// <summary>
/// What the contact search reads of a registered collider, kept by slot in one array so that testing a pair touches
/// two compact records instead of the collider's objects: the placed shape and what decides whether two meet.
/// </summary>
internal struct ColliderSlot
{
    public WorldShape Shape;
    public BodyMotion Body;
    /// <summary>The object's layer when last placed.</summary>
    public int Layer;
    /// <summary>The world's placement epoch when last placed: equal to the current one means moved since the last contact search.</summary>
    public int PlacedEpoch;
    public bool Is2D;
    public bool IsTrigger;
}
