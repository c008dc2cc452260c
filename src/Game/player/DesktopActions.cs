using Engine.Core;
using Engine.Inputs;
using Engine.UI;
using Game.Flow;
using Game.Weapons;

namespace Game.Player;

/// <summary>
/// The desktop scheme feeds the same flags the touch buttons hold: each key sets its flag when
/// pressed and clears it when released, so a key and a button never fight over a held flag.
/// </summary>
public class DesktopActions : Component
{
    public weaponselector? selector;

    /// <summary>The HUD's pistol and store-gun buttons: keys 1 and 2 press them.</summary>
    public Button? pistolButton;
    public Button? gunButton;

    /// <summary>The HUD's auto-fire switch, which the auto-fire key presses.</summary>
    public Button? autoFireButton;

    /// <summary>The aim action of the controls: aiming as a toggle ends when something else ends the aim (a weapon switch).</summary>
    public ControlAction? aimAction;

    private bool wasZoomed;

    /// <summary>The first weapon of the list after the store guns: keys 3 to 9 pick from there on.</summary>
    public int firstKind = 8;


    protected override void Update()
    {
        var flags = weaponBehaviour.instance;
        if (flags == null) return;
        if (aimAction is { ToggledOn: true } && wasZoomed && !flags.zoom) aimAction.ToggledOn = false;
        // With the HUD gone (a result, the pause) its buttons take no presses, so neither do their keys;
        // a release still lets go of what was held.
        var atControls = ULLManager.AtTheControls;
        if (atControls && Input.GetButtonDown(InputNames.Fire1)) flags.Fire();
        if (Input.GetButtonUp(InputNames.Fire1)) flags.stopFire();
        if (atControls && Input.GetButtonDown(InputNames.Aim)) flags.zoom = true;
        if (Input.GetButtonUp(InputNames.Aim)) flags.zoom = false;
        if (atControls && Input.GetButtonDown(InputNames.Grenade)) flags.throwGernade();
        if (Input.GetButtonUp(InputNames.Grenade)) flags.stopthrowGernade();
        if (atControls && Input.GetButtonDown(InputNames.SmokeGrenade)) flags.SmokethrowGernade();
        if (Input.GetButtonUp(InputNames.SmokeGrenade)) flags.stopSmokethrowGernade();
        if (atControls && Input.GetButtonDown(InputNames.Melee)) flags.meleeAttack();
        if (Input.GetButtonUp(InputNames.Melee)) flags.StopmeleeAttack();
        // Escape (the back key) is where a desktop player reaches for pause first; over the pause panel's
        // settings it goes back one level: a settings page to the settings' first page, that to the panel; over
        // its quit question it takes back the question.
        if (Input.GetButtonDown(InputNames.Pause) || Input.BackKeyDown)
        {
            var quit = ULLManager.instance?.quitPanel;
            if (OpenSettings() is { } settings)
            {
                if (settings.GetComponent<Game.Settings.SettingsPages>()?.Back() != true) settings.SetActive(false);
            }
            else if (quit != null && quit.ActiveSelf) quit.SetActive(false);
            else TogglePause();
        }
        if (Input.GetButtonDown(InputState.GamepadLost)) Pause();
        if (atControls && Input.GetButtonDown(InputNames.AutoFire)) Press(autoFireButton);
        if (atControls) WeaponKeys();
        wasZoomed = flags.zoom;
    }

    /// <summary>
    /// 1 and 2 press the HUD's weapon buttons; 3 to 9 pick the weapon kinds in hand in list order; the
    /// wheel steps both ways and Q goes back. Nothing starts while a switch runs, so none overlap.
    /// </summary>
    private void WeaponKeys()
    {
        if (selector == null || selector.Switching) return;
        if (Input.GetButtonDown(InputNames.NextWeapon)) { selector.changeWeapon(); return; }
        if (Input.GetButtonDown(InputNames.PreviousWeapon)) { selector.changeWeaponBack(); return; }
        if (Input.GetButtonDown(InputNames.LastWeapon)) { selector.switchToLastWeapon(); return; }
        if (Input.GetButtonDown(InputNames.WeaponKeys[0])) { Press(pistolButton); return; }
        if (Input.GetButtonDown(InputNames.WeaponKeys[1])) { Press(gunButton); return; }
        for (var k = 2; k < InputNames.WeaponKeys.Length; k++)
        {
            if (!Input.GetButtonDown(InputNames.WeaponKeys[k])) continue;
            var index = selector.UsableFrom(firstKind, k - 2);
            if (index >= 0 && index != selector.currentweapon) selector.SwitchTo(index);
            return;
        }
    }

    private static void Press(Button? button)
    {
        if (button != null && button.Interactable && button.gameObject.ActiveInHierarchy) button.OnClick.Invoke();
    }

    private GameObject? OpenSettings()
    {
        var panel = Game.Audio.settingPanel.instance;
        return panel.IsAlive() && panel!.gameObject.ActiveInHierarchy && panel.gameObject.World == gameObject.World ? panel.gameObject : null;
    }

    /// <summary>The pause key opens and closes the level's pause panel while the level is being played.</summary>
    private static void TogglePause()
    {
        var level = ULLManager.instance;
        if (level == null || level.gameplayPanel == null) return;
        if (level.levelPausePanel != null && level.levelPausePanel.ActiveSelf) level.resumeBtn();
        else if (level.gameplayPanel.ActiveSelf) level.pauseBtn();
    }

    /// <summary>A gamepad gone mid-level: pause, never resume.</summary>
    private static void Pause()
    {
        var level = ULLManager.instance;
        if (level?.gameplayPanel == null || !level.gameplayPanel.ActiveSelf) return;
        if (level.levelPausePanel == null || !level.levelPausePanel.ActiveSelf) level.pauseBtn();
    }
}
