using Engine.Core;
using Engine.Inputs;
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

    protected override void Update()
    {
        var flags = weaponBehaviour.instance;
        if (flags == null) return;
        if (Input.GetButtonDown(InputNames.Fire1)) flags.Fire();
        if (Input.GetButtonUp(InputNames.Fire1)) flags.stopFire();
        if (Input.GetButtonDown(InputNames.Aim)) flags.zoom = true;
        if (Input.GetButtonUp(InputNames.Aim)) flags.zoom = false;
        if (Input.GetButtonDown(InputNames.Grenade)) flags.throwGernade();
        if (Input.GetButtonUp(InputNames.Grenade)) flags.stopthrowGernade();
        if (Input.GetButtonDown(InputNames.SmokeGrenade)) flags.SmokethrowGernade();
        if (Input.GetButtonUp(InputNames.SmokeGrenade)) flags.stopSmokethrowGernade();
        if (Input.GetButtonDown(InputNames.Melee)) flags.meleeAttack();
        if (Input.GetButtonUp(InputNames.Melee)) flags.StopmeleeAttack();
        // Escape (the back key) is where a desktop player reaches for pause first; over the pause panel's
        // settings it closes them, back to the panel.
        if (Input.GetButtonDown(InputNames.Pause) || Input.BackKeyDown)
        {
            if (OpenSettings() is { } settings) settings.SetActive(false);
            else TogglePause();
        }
        // Like the on-screen button: no second switch while one is running.
        if (Input.GetButtonDown(InputNames.NextWeapon) && selector != null && (selector.nextBtn == null || selector.nextBtn.Interactable))
            selector.changeWeapon();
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
}
