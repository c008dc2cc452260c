/*
 * Builds the touch layer's buttons and wires them to the player. Input reaches the game in two
 * ways: an InputButton carries a named input, while Hold and the aim listener call methods on the
 * weaponBehaviour passed in. Fire and jump use both. PlayerHud.Build calls Controls once the layer
 * exists, then passes the returned widgets on through HudParts and gives the two grenade counts to
 * DesktopHud as well.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Ui;
using Game.Player;
using static Game.Content.Hud.HudKit;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Hud;

public static partial class PlayerHud
{
    /// <summary>
    /// Aim, reload, jump, crouch, knife and run are fully wired here, so they are not returned.
    /// Next, pistol and auto fire get no listener here; whoever receives them through HudParts has
    /// to attach one.
    /// </summary>
    private static (Button fire, Button next, Button pistol, Image gunImage, Button autoFire, Text autoFireLabel, Text grenades, Text smokes)
        Controls(Transform parent, weaponBehaviour flags)
    {
        // FIRE holds "Fire1" as well as the fire flag, as the left mouse button does: most weapon kinds read only the button.
        var fire = Round<InputButton>(parent, "Fire", "FIRE", BottomRight, new Vector2(-170f, 170f), 190f, FireTint, 34f);
        fire.InputName = InputNames.Fire1;
        Hold(fire, flags.Fire, flags.stopFire);
        var aim = Round<Button>(parent, "Aim", "AIM", BottomRight, new Vector2(-385f, 105f), 120f, ActionTint);
        // Only the press is wired: each press calls canZoom once, and lifting the finger calls
        // nothing.
        aim.OnPress.AddPersistentListener(flags.canZoom);
        Round<InputButton>(parent, "Reload", "RELOAD", BottomRight, new Vector2(-395f, 255f), 110f, ActionTint, 20f).InputName = InputNames.Reload;
        var jump = Round<InputButton>(parent, "Jump", "JUMP", BottomRight, new Vector2(-90f, 380f), 120f, ActionTint);
        jump.InputName = InputNames.Jump;
        Hold(jump, flags.doJump, flags.stopJumping);
        Round<InputButton>(parent, "Crouch", "CROUCH", BottomRight, new Vector2(-232f, 395f), 110f, ActionTint, 20f).InputName = InputNames.Crouch;
        Hold(Round<Button>(parent, "Melee", "KNIFE", BottomRight, new Vector2(-372f, 405f), 100f, ActionTint, 20f), flags.meleeAttack, flags.StopmeleeAttack);
        var grenade = Round<Button>(parent, "Grenade", "NADE", BottomRight, new Vector2(-90f, 530f), 100f, GrenadeTint, 20f);
        Hold(grenade, flags.throwGernade, flags.stopthrowGernade);
        var smoke = Round<Button>(parent, "Smoke", "SMOKE", BottomRight, new Vector2(-225f, 545f), 100f, SmokeTint, 20f);
        Hold(smoke, flags.SmokethrowGernade, flags.stopSmokethrowGernade);
        var next = Round<Button>(parent, "NextWeapon", "NEXT", BottomRight, new Vector2(-362f, 555f), 100f, ActionTint, 22f);
        Round<InputButton>(parent, "Run", "RUN", BottomLeft, new Vector2(420f, 95f), 100f, ActionTint, 22f).InputName = InputNames.Fire2;

        // Pistol spans x 30 to 180 and the gun card 196 to 360, so the pair is as wide as the
        // 330-unit panels of Readouts.
        var pistol = Button(parent, "PistolButton", "PISTOL", TopLeft, new Vector2(30f, -232f), new Vector2(150f, 88f), Theme.Secondary, null, 24f);
        // The button's own image is the gun's picture, so a card behind it carries the colour and the caption.
        var gunCard = Panel(parent, "GunButtonCard", Theme.Secondary, TopLeft, new Vector2(196f, -232f), new Vector2(164f, 88f));
        Label(gunCard.transform, "Caption", "STORE GUN", Theme.Small - 4f, Theme.Muted, Bottom, new Vector2(0f, 4f), new Vector2(164f, 22f), TextAnchor.MiddleCenter, true)
            .RaycastTarget = false;
        // Zero alpha and an empty caption leave just the card visible until the returned image is
        // given a colour.
        var gunButton = Button(parent, "GunButton", "", TopLeft, new Vector2(196f, -236f), new Vector2(164f, 62f), new Color(1f, 1f, 1f, 0f), null, 24f);
        var gunImage = gunButton.GetComponent<Image>()!;
        gunImage.PreserveAspect = true;
        var autoFire = Button(parent, "AutoFire", "AUTO FIRE OFF", TopRight, new Vector2(-116f, -24f), new Vector2(200f, 64f), Theme.Secondary, null, 20f);
        // Count runs last because it moves the label that Round has already put on each disc.
        return (fire, next, pistol, gunImage, autoFire, LabelOf(autoFire), Count(grenade.transform), Count(smoke.transform));
    }

    /// <summary>Press sets a flag, release clears it: the flags are levels their readers act on every frame.</summary>
    private static void Hold(Button button, Action press, Action release)
    {
        // Both delegates are bound to the instance given to Build, so a different weaponBehaviour
        // would need its own wiring.
        button.OnPress.AddPersistentListener(press);
        button.OnRelease.AddPersistentListener(release);
    }

    /// <summary>The count sits inside the disc under its label: a badge outside it collides with the neighbours.</summary>
    private static Text Count(Transform button)
    {
        var label = LabelOf(button.gameObject.GetComponent<Button>()!);
        label.gameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 14f);
        // Label at +14 and number at -18 share the disc's centre line, one above the other.
        var text = Label(button, "Count", "0", 26f, Theme.Gold, Center, new Vector2(0f, -18f), new Vector2(80f, 30f), TextAnchor.MiddleCenter, true);
        text.RaycastTarget = false;
        return text;
    }
}
