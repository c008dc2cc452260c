namespace Game.Messages;

/// <summary>Names of the messages components send each other, declared once.</summary>
public static class Msg
{
    public const string Damage = "Damage";
    public const string setName = "setName";
    public const string doRetract = "doRetract";
    public const string doNormal = "doNormal";
    public const string pickAmmo = "pickAmmo";
    public const string throwstuff = "throwstuff";
    public const string throwSmokeStuff = "throwSmokeStuff";
    public const string melee = "melee";
}
