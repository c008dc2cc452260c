namespace Game.Content.Catalog;

/// <summary>Silhouettes the display models are built from.</summary>
public enum GunShape
{
    Pistol,
    Smg,
    Rifle,
    Carbine,
    Assault,
    Battle,
    Launcher,
    Sniper,
}
