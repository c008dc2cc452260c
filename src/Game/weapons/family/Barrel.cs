using Engine.Animation;
using Engine.Audio;
using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>One firing side of a weapon: its flash, smoke, casing port, fire clip and shot source.</summary>
public readonly record struct Barrel(GameObject? Flash, GameObject? Smoke, GameObject? Port, AnimationClip? Clip, AudioSource? Source);
