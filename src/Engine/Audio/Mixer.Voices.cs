namespace Engine.Audio;

public sealed partial class Mixer
{
    private int wallCursor;

    /// <summary>
    /// Voices of one clip that may sound at once. Thirty enemies firing the same rifle would otherwise pile
    /// up into a roar; past the limit the quietest of them (the farthest) fades out for the new one.
    /// </summary>
    public int MaxVoicesPerClip { get; set; } = 6;

    private void MakeRoomFor(AudioClip clip)
    {
        var count = 0;
        Voice? quietest = null;
        var lowest = float.MaxValue;
        for (var i = 0; i < active.Count; i++)
        {
            var v = active[i];
            if (v.Ended || v.Stolen || v.Loops || !ReferenceEquals(v.Clip, clip)) continue;
            count++;
            var g = v.GainLeft + v.GainRight;
            if (g >= lowest) continue;
            lowest = g;
            quietest = v;
        }
        if (count >= MaxVoicesPerClip && quietest != null) quietest.Stolen = true;
    }

    /// <summary>Casts up to <paramref name="rays"/> rays from the listener, each to the next positioned voice in turn.</summary>
    internal void TraceWalls(IAudioOcclusion occlusion, int rays)
    {
        var count = active.Count;
        for (var k = 0; k < Math.Min(rays, count); k++)
        {
            if (wallCursor >= count) wallCursor = 0;
            var v = active[wallCursor++];
            var s = v.Owner;
            v.Blocked = s.SpatialBlend > 0f && !v.Ended && occlusion.Blocked(ListenerPosition, s.transform.Position);
        }
    }
}
