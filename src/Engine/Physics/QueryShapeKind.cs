namespace Engine.Physics;

/// <summary>What a query-only shape is, for sizing its world box without opening the shape every step.</summary>
internal enum QueryShapeKind
{
    Other,
    Sphere,
    Box,
}
