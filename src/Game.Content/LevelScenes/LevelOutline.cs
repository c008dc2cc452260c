using System.Numerics;

namespace Game.Content.LevelScenes;

/// <summary>One level of a mode: how many kills it takes, where the player starts and how its stage is laid out.</summary>
public sealed record LevelOutline(int TotalEnemies, Vector3 Start, float StartYaw, int Seed, int CoverCount);
