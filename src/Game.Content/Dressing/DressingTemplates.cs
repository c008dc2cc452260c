using Engine.Rendering;

namespace Game.Content.Dressing;

/// <summary>Recipes for the props the levels are dressed with; one partial file per kind of prop.</summary>
public static partial class DressingTemplates
{
    internal static readonly Color Wood = Color.FromHex("#8A6238");
    internal static readonly Color WoodDark = Color.FromHex("#5C3F22");
    internal static readonly Color Steel = Color.FromHex("#5E666E");
    internal static readonly Color SteelDark = Color.FromHex("#2E3338");
    internal static readonly Color Brass = Color.FromHex("#C9A13B");
    internal static readonly Color Fire = new(1f, 0.55f, 0.15f);
    internal static readonly Color Electric = new(0.45f, 0.75f, 1f);
    internal static readonly Color Blood = new(0.55f, 0.02f, 0.02f);
}
