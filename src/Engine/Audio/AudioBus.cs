namespace Engine.Audio;

/// <summary>Which group of the mix a source plays in; each group has its own level, volume and mute.</summary>
public enum AudioBus
{
    /// <summary>Guns, explosions, enemies, footsteps, props: everything that happens in the world.</summary>
    Effects,
    Music,
    /// <summary>Menu clicks and other sounds of the screens.</summary>
    Interface,
}
