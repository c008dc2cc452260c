namespace Engine.Rendering;

/// <summary>A component that remembers its slot in one of the registry's lists.</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}
