using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>The exact test a tree walk runs on each leaf it reaches; may shorten the walk's reach.</summary>
internal interface ITreeLeafTest
{
    void Test(IDynamicTreeProxy proxy, ref float reach);
}
