namespace Game.Content;

/// <summary>Silhouettes the display models are built from.</summary>
public enum GunShape
{
    Pistol,
    Smg,
    Rifle,
    Carbine,
    Battle,
    Launcher,
    Sniper,
}
