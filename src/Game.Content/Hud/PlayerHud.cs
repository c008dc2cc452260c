using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Flow;
using Game.Player;
using Velkano;
using static Game.Content.Ui.UiKit;

namespace Game.Content.Hud;

/// <summary>
/// The level's HUD under the level's gameplay panel (which already carries the level number, the kill counter
/// and pause): the crosshair, hit marker and hit direction in the middle for every device; the touch layer
/// (stick at the bottom left, action buttons at the bottom right, weapon choice at the top right, status under
/// the level badge) and the desktop layer (compact readouts in the bottom corners), one shown at a time.
/// </summary>
public static partial class PlayerHud
{
    private static readonly Color FireTint = new(0.95f, 0.35f, 0.3f, 0.9f);
    private static readonly Color ActionTint = new(0.9f, 0.92f, 0.95f, 0.75f);
    private static readonly Color GrenadeTint = new(0.65f, 0.85f, 0.45f, 0.85f);
    private static readonly Color SmokeTint = new(0.75f, 0.78f, 0.85f, 0.85f);

    public const string TouchLayerName = "TouchControls";

    /// <summary>The layer of the touch controls, which fades out while another device is in use.</summary>
    public static Transform TouchLayer(Transform gameplayPanel)
    {
        var found = gameplayPanel.Find(TouchLayerName);
        if (found != null) return found;
        var layer = Fill(gameplayPanel, TouchLayerName);
        layer.gameObject.AddComponent<CanvasGroup>();
        layer.gameObject.AddComponent<AdSafeArea>(a => a.sceneId = AdsHook.GameplayScene);
        return layer.transform;
    }

    public static HudParts Build(Transform gameplayPanel, weaponBehaviour flags)
    {
        var t = TouchLayer(gameplayPanel);
        var root = t.gameObject;
        var under = gameplayPanel.Find(LevelScenes.LevelUi.UnderLayer) ?? t;
        var flash = PainFlashLayer(under);
        Sights(under);
        var crosshair = Crosshair(gameplayPanel);
        HitMarker(gameplayPanel);
        HitDirectionMarker(gameplayPanel);
        var joystick = Stick(t);
        var readouts = Readouts(t);
        var controls = Controls(t, flags);
        var desktop = DesktopHud.Build(gameplayPanel, readouts.health, readouts.bar, readouts.ammo, readouts.reserve, controls.grenades, controls.smokes);
        var layout = gameplayPanel.gameObject.AddComponent<HudSwitch>(h =>
        {
            h.touch = root.GetComponent<CanvasGroup>()!;
            h.desktop = desktop;
        });
        var fit = gameplayPanel.Parent?.gameObject.GetComponent<HudFit>();
        if (fit != null) fit.layout = layout;
        return new HudParts
        {
            Root = root,
            Joystick = joystick,
            HealthText = readouts.health,
            HealthBar = readouts.bar,
            PainFlash = flash,
            CashText = readouts.cash,
            CoinText = readouts.coins,
            GrenadeText = controls.grenades,
            SmokeGrenadeText = controls.smokes,
            AmmoText = readouts.ammo,
            ReserveText = readouts.reserve,
            Crosshair = crosshair,
            NextButton = controls.next,
            FireButton = controls.fire,
            PistolButton = controls.pistol,
            GunImage = controls.gunImage,
            AutoFireButton = controls.autoFire,
            AutoFireLabel = controls.autoFireLabel,
        };
    }

    private static RawImage PainFlashLayer(Transform parent)
    {
        var o = Fill(parent, "PainFlash").gameObject;
        var image = o.AddComponent<RawImage>(r =>
        {
            r.Color = new Color(0.85f, 0.05f, 0.02f, 0f);
            r.RaycastTarget = false;
        });
        o.AddComponent<PainFlash>(p => p.image = image);
        o.SetActive(false);
        return image;
    }

    private static Joystick Stick(Transform parent)
    {
        var o = HudKit.Centred(parent, "Joystick", BottomLeft, new Vector2(190f, 190f), new Vector2(280f, 280f)).gameObject;
        o.AddComponent<Image>(i =>
        {
            i.Texture = HudTextures.ButtonDisc;
            i.Color = new Color(0.9f, 0.92f, 0.95f, 0.45f);
        });
        var handle = HudKit.Centred(o.transform, "Handle", Center, Vector2.Zero, new Vector2(120f, 120f));
        handle.gameObject.AddComponent<Image>(i =>
        {
            i.Texture = HudTextures.ButtonDisc;
            i.Color = new Color(1f, 1f, 1f, 0.85f);
            i.RaycastTarget = false;
        });
        return o.AddComponent<Joystick>(j => j.Handle = handle);
    }
}
