namespace Engine.Core;

/// <summary>A copy built ahead in a holding world: its objects in creation order and its components in the order they were added.</summary>
internal sealed record StockedCopy(GameObject Root, List<GameObject> Objects, List<Component> Components);
