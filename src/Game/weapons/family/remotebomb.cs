/*
 * Detonating a charge starts a coroutine that lights the blinker, waits, spawns the explosion and
 * destroys the charge.
 */
using System.Collections;
using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>A placed charge: once detonated it blinks for <see cref="waitdetonate"/> and explodes.</summary>
public class remotebomb : Component
{
    public float waitdetonate = 0.8f;
    public Template? explosion;
    public GameObject? blinker;
    public bool detonated;

    public void detonate()
    {
        // Repeat calls during the blink stop here, so no second countdown starts.
        if (detonated) return;
        detonated = true;
        StartCoroutine(explode());
    }

    private IEnumerator explode()
    {
        blinker?.SetActive(true);
        yield return new WaitForSeconds(waitdetonate);
        // The pose is read after the wait, so a charge moved while blinking explodes where it ends
        // up.
        if (explosion != null) Instantiate(explosion, transform.Position, transform.Rotation);
        Destroy(gameObject);
    }
}
