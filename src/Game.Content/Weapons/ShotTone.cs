namespace Game.Content.Weapons;

/// <summary>Recipe numbers of the gun's shot sound.</summary>
public sealed record ShotTone(float Body, float Tail, float Thump, int Seed);
