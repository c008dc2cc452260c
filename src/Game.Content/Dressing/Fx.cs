using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Content.Dressing;

/// <summary>Particle emitters and sound sources for the props, set up the way every prop wants them.</summary>
internal static class Fx
{
    /// <summary>A looping emitter pointing up; <paramref name="rate"/> 0 leaves it dark until a hazard turns it on.</summary>
    public static ParticleSystem Emitter(Transform parent, string name, Vector3 at, float rate, Color start, Color end, float life, float speed, float size,
        bool additive = true, float gravity = -0.1f, float cone = 20f, float spread = 0.3f)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Rot.Euler(-90f, 0f, 0f);
        return o.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = rate;
            p.StartLifetime = life;
            p.StartSpeed = speed;
            p.SpeedSpread = 0.4f;
            p.StartSize = size;
            p.EndSizeFactor = 0.3f;
            p.StartColor = start;
            p.EndColor = end;
            p.GravityModifier = gravity;
            p.ConeAngle = cone;
            p.ShapeRadius = spread;
            p.Additive = additive;
            p.MaxParticles = 200;
        });
    }

    /// <summary>A single burst, thrown up and out: dust, splinters, sparks.</summary>
    public static ParticleSystem Burst(Transform parent, string name, int count, Color start, Color end, float speed, float size, float gravity, bool additive)
    {
        var p = Emitter(parent, name, Vector3.Zero, count / 0.1f, start, end, 0.9f, speed, size, additive, gravity, 70f, 0.2f);
        p.Loop = false;
        p.Duration = 0.1f;
        p.EndSizeFactor = 1.8f;
        return p;
    }

    /// <summary>A 3D source that only plays when told to.</summary>
    public static AudioSource Source(GameObject o, float volume = 1f, float maxDistance = 40f) =>
        o.AddComponent<AudioSource>(s =>
        {
            s.PlayOnAwake = false;
            s.SpatialBlend = 1f;
            s.Volume = volume;
            s.MaxDistance = maxDistance;
        });

    /// <summary>A 3D source looping <paramref name="clip"/> from the start.</summary>
    public static AudioSource Loop(GameObject o, AudioClip clip, float volume, float maxDistance = 25f) =>
        o.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = true;
            s.PlayOnAwake = true;
            s.SpatialBlend = 1f;
            s.Volume = volume;
            s.MaxDistance = maxDistance;
        });
}
