using System.Numerics;
using Engine.Core;

namespace Game.Content.Arenas;

/// <summary>What the level controller needs of a built level: its enemy total and the player's start pose.</summary>
public sealed record LevelInfo(int TotalEnemies, Transform PlayerStart, Vector3 BoundsMin, Vector3 BoundsMax);
