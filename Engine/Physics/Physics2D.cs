using System.Numerics;

namespace Engine;

/// <summary>2D physics settings and the overlap query of the current world.</summary>
public static class Physics2D
{
    private static PhysicsWorld World => Engine.World.Current.GetSystem<PhysicsWorld>();

    public static Vector2 Gravity
    {
        get => World.Gravity2D;
        set => World.Gravity2D = value;
    }

    /// <summary>Fills results with the 2D colliders touching the circle; returns their count.</summary>
    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var center = new Vector3(point, 0f);
        var depth = new Vector3(0f, 0f, Collider2D.Depth);
        return World.Queries.Overlap(WorldShape.Capsule(center - depth, center + depth, radius), results, layerMask, triggers);
    }
}
