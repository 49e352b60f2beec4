namespace Engine.Physics;

/// <summary>Ray casts against the colliders of the current runtime.</summary>
public static class Physics
{
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        World.Raycast(ray, out hit, maxDistance);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var results = new List<RaycastHit>();
        World.RaycastAll(ray, results, maxDistance);
        return results.ToArray();
    }

    /// <summary>Every hit along the ray into a list the caller keeps, nearest first; returns the count.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity) =>
        World.RaycastAll(ray, results, maxDistance);

    private static PhysicsWorld World => Runtime.Current.GetGlobal<PhysicsWorld>();
}
