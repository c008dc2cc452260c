using System.Numerics;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Physics;
using Engine.Randomness;
using Engine.Rendering;

namespace Game.Player;

public partial class playercontroller
{
    private static readonly NumberLine DamageLine = new("demage is :");

    /// <summary>The space above must be clear both to crouch and to stand up again.</summary>
    public void crouchcheck()
    {
        if (!Physics.Raycast(transform.Position, Vec.Up, out _, 2.2f, mask)) crouching = !crouching;
    }

    /// <summary>Receiver of "Damage": hurt sound, log line, pain flash, then the hit points drop.</summary>
    public void Damage(float damage)
    {
        if (myAudioSource != null && !myAudioSource.IsPlaying && hitpoints >= 0f) PlayHurtSound();
        Log.Info(DamageLine.For(damage));
        if (painflashtexture != null)
        {
            var flash = painflashtexture.gameObject;
            flash.SetActive(false);
            flash.SetActive(true);
        }
        hitpoints -= damage;
        EffectFeed.Push(gameObject.World, new EffectEvent(EffectKind.Hurt, transform.Position, Vector3.UnitY, SurfaceKind.Skin, damage / 100f));
        if (healthbar != null) healthbar.FillAmount = hitpoints / 1000f;
    }

    /// <summary>Never the same clip twice in a row: slot 0 keeps the last one played. Needs two clips to pick from.</summary>
    private void PlayHurtSound()
    {
        if (hurtsounds.Length < 2 || myAudioSource2 == null) return;
        var a = Rng.Range(1, hurtsounds.Length);
        var clip = hurtsounds[a];
        myAudioSource2.Pitch = 0.9f + 0.1f * Rng.Value;
        if (clip != null) myAudioSource2.PlayOneShot(clip);
        hurtsounds[a] = hurtsounds[0];
        hurtsounds[0] = clip!;
    }
}
