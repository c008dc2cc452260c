/*
 * Carries references to the HUD's objects from whoever builds it to the code that updates it
 * during play. Each property is required and init-only, so an object initializer must name them
 * all, and a reference can't be swapped afterwards; the objects themselves stay mutable, which is
 * how readouts change. A newly added required property breaks every initializer until it sets it.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Content.Hud;

/// <summary>The HUD's pieces the player, the selector and the level controller write into.</summary>
public sealed class HudParts
{
    public required GameObject Root { get; init; }
    public required Joystick Joystick { get; init; }
    public required Text HealthText { get; init; }
    public required Image HealthBar { get; init; }
    public required RawImage PainFlash { get; init; }
    public required Text CashText { get; init; }
    public required Text CoinText { get; init; }
    public required Text GrenadeText { get; init; }
    public required Text SmokeGrenadeText { get; init; }
    public required Text AmmoText { get; init; }
    public required Text ReserveText { get; init; }
    public required GameObject Crosshair { get; init; }
    public required Button NextButton { get; init; }
    public required Button FireButton { get; init; }
    public required Button PistolButton { get; init; }
    public required Image GunImage { get; init; }
    public required Button AutoFireButton { get; init; }
    public required Text AutoFireLabel { get; init; }
}
