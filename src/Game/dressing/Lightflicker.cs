using Engine.Core;
using Engine.Maths;
using Engine.Randomness;
using Engine.Rendering;

namespace Game.Dressing;

/// <summary>Lets a light's brightness wander smoothly between two bounds; each light draws its own noise offset so neighbours flicker out of step.</summary>
public class Lightflicker : Component
{
    public float minFlickerIntensity = 0.5f;
    public float maxFlickerIntensity = 2.5f;
    public Light? mylight;
    public float randomintensity;

    // The light is required: a flicker placed on a bare object brings its own.
    protected override void Awake()
    {
        if (GetComponent<Light>() == null) gameObject.AddComponent<Light>();
    }

    protected override void Start() => randomintensity = Rng.Range(0f, 6f);

    protected override void Update()
    {
        var n = Mathx.PerlinNoise(randomintensity, Time.GameTime);
        mylight = GetComponent<Light>();
        if (mylight != null) mylight.Intensity = Mathx.Lerp(minFlickerIntensity, maxFlickerIntensity, n);
    }
}
