using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Dressing;
using Game.Content.Hud;
using Game.Content.LevelScenes;
using Game.Content.Ui;
using Game.Content.Weapons;
using Game.Content.Weapons.Family;
using Game.Dressing;
using Game.Player;
using Game.Weapons;

namespace Game.Content.Player;

/// <summary>Puts the player, the touch flags, the HUD and the store hand-over into a level scene.</summary>
public static class PlayerLevelContent
{
    /// <summary>The hand-over comes first, so its start precedes the selector's even without the selector's own call.</summary>
    public static GameObject BuildPlayer(LevelBuildContext ctx)
    {
        // Casings and grenades bounce off the world, not off the player's capsule.
        Physics.IgnoreLayerCollision(GameLayers.Debris, GameLayers.Player);
        new GameObject("GunStoreIntegrateManager").AddComponent<GunStoreIntegrateManager>();
        return ctx.Player = World.Current.Instantiate(PlayerTemplate.Template, ctx.Levels[0].playerPos.Position, ctx.Levels[0].playerPos.Rotation, null);
    }

    /// <summary>The touch flags and HUD, wired to the built player.</summary>
    public static void BuildHud(LevelBuildContext ctx)
    {
        var flags = new GameObject("TouchFlags").AddComponent<weaponBehaviour>();
        var hud = PlayerHud.Build(ctx.GameplayPanel.transform, flags);
        var player = ctx.Player!;
        Wire(player, hud);
        var handOver = GameObject.FindObjectOfType<GunStoreIntegrateManager>();
        if (handOver != null)
        {
            handOver.gunImage = hud.GunImage;
            handOver.gunsSprites = GunIcons.ForStoreButton();
            // With the pistol taken the button offers the first store gun: show it rather than an empty box.
            if (handOver.gunsSprites.Length > 0)
            {
                hud.GunImage.Texture = handOver.gunsSprites[0];
                hud.GunImage.Color = Color.White;
            }
            hud.PistolButton.OnClick.AddPersistentListener(handOver.pistolSelect);
        }
        var band = LowerBand.Build(ctx.GameplayPanel.transform);
        var strip = ControlsStripHud.Build(band.Strip);
        // Its lines and marker are made the first time there is something to caption.
        ctx.GameplayPanel.AddComponent<CaptionBoard>(c =>
        {
            c.band = band.CaptionLine.Parent!;
            c.strip = strip.strip;
        });
        var selector = player.GetComponent<weaponselector>()!;
        FitSights(selector);
        player.AddComponent<DesktopActions>(d =>
        {
            d.selector = selector;
            d.pistolButton = hud.PistolButton;
            d.gunButton = hud.GunImage.GetComponent<Engine.UI.Button>();
            d.autoFireButton = hud.AutoFireButton;
            d.firstKind = WeaponKinds.FirstExtra;
            d.aimAction = Game.Controls.ControlSettings.Table.Feeding(InputNames.Aim);
        });
        var rayFirer = player.GetComponentInChildren<raycastfire>(true)!;
        player.AddComponent<PadAimSlowdown>(a =>
        {
            a.rayCastPos = rayFirer.gameObject;
            a.strength = Game.Controls.ControlSettings.AimSlowdown;
        });
        var auto = player.AddComponent<autoFire>(a =>
        {
            a.rayCastPos = rayFirer.gameObject;
            a.fireButton = hud.FireButton.gameObject;
        });
        hud.AutoFireButton.OnClick.AddPersistentListener(() =>
        {
            auto.autoFireOnChange();
            hud.AutoFireLabel.Value = auto.isautoFire ? "AUTO FIRE ON" : "AUTO FIRE OFF";
        });
    }

    /// <summary>Every aiming weapon of the final list gets its sight picture; a scope shows as the HUD's scope view.</summary>
    private static void FitSights(weaponselector selector)
    {
        foreach (var w in selector.Weapons)
        {
            var gun = w?.GetComponent<WeaponBase>();
            if (gun == null) continue;
            var scoped = gun.aimFOV <= 20f || HasPart(w!.Transform, "Scope");
            w!.AddComponent<SightPicture>(s => { s.weapon = gun; s.scoped = scoped; });
        }
    }

    private static bool HasPart(Transform t, string name)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.Name == name || HasPart(c, name)) return true;
        }
        return false;
    }

    /// <summary>Hands the HUD's texts and controls to the body and the selector before either wakes.</summary>
    private static void Wire(GameObject player, HudParts hud)
    {
        var body = player.GetComponent<playercontroller>()!;
        body.joystick = hud.Joystick;
        body.healthtext = hud.HealthText;
        body.healthbar = hud.HealthBar;
        body.painflashtexture = hud.PainFlash;
        body.cashTxt = hud.CashText;
        body.coinTxt = hud.CoinText;
        var selector = player.GetComponent<weaponselector>()!;
        selector.grenadetext = hud.GrenadeText;
        selector.smokeGrenadetext = hud.SmokeGrenadeText;
        selector.ammotext = hud.AmmoText;
        selector.ReserveText = hud.ReserveText;
        selector.AmmoPanel = hud.AmmoText.transform.Parent?.gameObject;
        selector.AIM = hud.Crosshair;
        selector.nextBtn = hud.NextButton;
        hud.NextButton.OnClick.AddPersistentListener(selector.changeWeapon);
    }

    /// <summary>The player shoves loose bodies; a "USE" button shows while it stands at a door. After the HUD is built.</summary>
    public static void Equip(LevelBuildContext ctx)
    {
        ctx.Player?.AddComponent<pushbodies>();
        var button = HudKit.Round<InputButton>(PlayerHud.TouchLayer(ctx.GameplayPanel.transform), "Action", "USE", UiKit.BottomRight, new Vector2(-540f, 130f), 120f, new Color(0.45f, 0.85f, 0.55f, 0.85f));
        button.InputName = InputNames.Action;
        button.gameObject.SetActive(false);
        ctx.GameplayPanel.AddComponent<ActionButtonSlot>(s => s.button = button.gameObject);
    }
}
