/*
 * Claims and gives up cover points for one enemy. Think calls UpdateCover each frame it needs
 * cover, then walks to currentCover or fights in the open when that is null. A claim is held on
 * both sides, currentCover here and occupant on the point, so the two must change together.
 */
using System.Numerics;

namespace Game.Enemies.AI;

public sealed partial class AIBaseScript
{
    public AICoverPoint? currentCover;
    public float coverCheckInterval = 1.2f;

    private float nextCoverCheck;

    /// <summary>Keeps a cover point that still shields from the player, or looks for a better one now and then.</summary>
    private void UpdateCover(Vector3 threat)
    {
        if (currentCover != null && (!currentCover.isActiveAndEnabled || !currentCover.Shields(threat))) ReleaseCover();
        // A release does not reset the timer, so a replacement may wait out the rest of
        // coverCheckInterval.
        if (currentCover != null || Engine.Core.Time.GameTime < nextCoverCheck) return;
        nextCoverCheck = Engine.Core.Time.GameTime + coverCheckInterval;
        var best = FindCover(threat);
        if (best == null) return;
        best.occupant = this;
        currentCover = best;
    }

    private AICoverPoint? FindCover(Vector3 threat)
    {
        var me = transform.Position;
        AICoverPoint? best = null;
        var bestScore = float.PositiveInfinity;
        var covers = AIRegistry.Of(gameObject.World).Covers;
        for (var i = 0; i < covers.Count; i++)
        {
            var c = covers[i];
            if (c.occupant != null && c.occupant != this && !c.occupant.isDead) continue;
            var fromMe = Vector3.Distance(me, c.Position);
            if (fromMe > coverSearchRadius || !c.Shields(threat)) continue;
            var fromThreat = Vector3.Distance(threat, c.Position);
            if (fromThreat < preferredMin * 0.8f || fromThreat > preferredMax * 1.6f) continue;
            // Lowest wins: with a fighting range of 7 to 17 the ideal is 12, so cover 6 away and
            // 20 from the threat scores 6 + 4 = 10.
            var score = fromMe + MathF.Abs(fromThreat - (preferredMin + preferredMax) * 0.5f) * 0.5f;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    private void ReleaseCover()
    {
        // The point may have cleared its occupant or passed to another enemy, whose claim must
        // stay.
        if (currentCover != null && currentCover.occupant == this) currentCover.occupant = null;
        currentCover = null;
        inCover = false;
    }
}
