using Engine.Core;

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

    /// <summary>Tells a world every message a level sends, with the argument it carries, so their receivers are found while it loads.</summary>
    public static void Expect(MessageDispatcher messages)
    {
        messages.Expect<float>(Damage);
        messages.Expect<int>(setName);
        messages.Expect<int>(pickAmmo);
        messages.Expect(doRetract);
        messages.Expect(doNormal);
        messages.Expect(throwstuff);
        messages.Expect(throwSmokeStuff);
        messages.Expect(melee);
    }
}
