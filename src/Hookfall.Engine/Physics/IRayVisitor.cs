namespace Hookfall.Engine.Physics;

/// <summary>Receives the colliders a ray's path passes near, nearest cells first.</summary>
internal interface IRayVisitor
{
    /// <summary>Cells that start beyond this distance are not visited.</summary>
    float Reach { get; }

    void Visit(Collider collider);
}
