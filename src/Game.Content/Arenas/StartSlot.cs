namespace Game.Content.Arenas;

/// <summary>Where one start pickup lies, from the start: metres to the right and ahead, its height and its turn.</summary>
internal readonly record struct StartSlot(float Right, float Ahead, float Up = 0f, float Yaw = 0f);
