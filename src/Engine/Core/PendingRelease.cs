namespace Engine.Core;

/// <summary>A copy waiting to go back to its pool; <see cref="Use"/> ties the release to one use of it.</summary>
internal readonly record struct PendingRelease(GameObject Obj, int Use, float Due);
