namespace Velkano.Base;

/// <summary>Holder of the ad scene table's enumerations and value records; it has no members of its own.</summary>
public static partial class NetworkType
{
}
