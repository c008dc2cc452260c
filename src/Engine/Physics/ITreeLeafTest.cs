using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>The exact test a query walk runs on each collider it reaches; may shorten the walk's reach.</summary>
internal interface ITreeLeafTest
{
    void Test(Collider owner, RigidBodyShape shape, ref float reach);

    /// <summary>A static collider from the query tree (boxes carry their pose for a direct test).</summary>
    void Test(in QueryItem item, ref float reach);
}
