using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Messages;

namespace Game.Dressing;

/// <summary>
/// A hazard volume (fire, electricity) that hurts whatever stays inside it while it is on, showing its
/// particles (blood ones for flesh) and looping its sound; off, it shows and plays nothing.
/// </summary>
public class triggerdamage : Component
{
    public const float EmissionWhileHurting = 10f;

    public float damage = 5f;
    public Transform? particles;
    public Transform? bloodparticles;
    public AudioClip? impactsound;
    public AudioSource? myAudioSource;
    public bool setOn;

    // The effect roots do not change while a level runs; their systems are looked up once, before the first report.
    private readonly List<ParticleSystem> plain = new();
    private readonly List<ParticleSystem> blood = new();

    protected override void Awake()
    {
        particles?.gameObject.GetComponentsInChildren(plain, true);
        bloodparticles?.gameObject.GetComponentsInChildren(blood, true);
    }

    protected override void Start()
    {
        if (myAudioSource != null) myAudioSource.Stop();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!setOn)
        {
            Quiet();
            return;
        }
        SetEmission(other.gameObject.CompareTag(SurfaceTags.Flesh) ? blood : plain, EmissionWhileHurting);
        if (myAudioSource != null && !myAudioSource.IsPlaying)
        {
            myAudioSource.Clip = impactsound;
            myAudioSource.Loop = true;
            myAudioSource.Volume = 1f;
            myAudioSource.Play();
        }
        other.gameObject.SendMessageUpwards(Msg.Damage, damage * Time.DeltaTime, SendMessageOptions.DontRequireReceiver);
    }

    protected override void OnTriggerExit(Collider other) => Quiet();

    protected override void Update()
    {
        if (!setOn) Quiet();
    }

    private void Quiet()
    {
        SetEmission(plain, 0f);
        SetEmission(blood, 0f);
        if (myAudioSource != null) myAudioSource.Stop();
    }

    private static void SetEmission(List<ParticleSystem> systems, float rate)
    {
        for (var i = 0; i < systems.Count; i++) systems[i].EmissionRate = rate;
    }
}
