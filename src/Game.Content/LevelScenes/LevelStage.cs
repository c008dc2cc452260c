/*
 * Builds a level's floor, four boundary walls, random cover boxes and one accent light under the
 * given root. Build sends each box through Solid, which pairs a visible cube with a collider, and
 * draws cover positions, sizes and turns through Next. One seeded Random feeds all the cover, so
 * adding, removing or reordering a draw changes the layout of existing levels.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using static Game.Content.Models.ModelKit;

namespace Game.Content.LevelScenes;

/// <summary>
/// The walkable stage of one level: floor, boundary walls and cover, with static colliders. Laid out from the
/// level's seed, so a level looks the same every time and each level of a mode differs.
/// </summary>
public static class LevelStage
{
    public const float HalfSize = 22f;
    private const float WallHeight = 4f;

    public static void Build(Transform root, ModePlan mode, LevelOutline level)
    {
        // Centred half a unit down and one unit thick, so its top face lies at y = 0, the height
        // the walls and cover stand on.
        Solid(root, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(HalfSize * 2f, 1f, HalfSize * 2f), mode.Ground);
        for (var side = 0; side < 4; side++)
        {
            var alongX = side < 2;
            var sign = side % 2 == 0 ? 1f : -1f;
            var at = alongX ? new Vector3(0f, WallHeight / 2f, sign * HalfSize) : new Vector3(sign * HalfSize, WallHeight / 2f, 0f);
            // The extra unit of length closes the corners: 45 units reach from -22.5 to 22.5, the
            // outer faces of the one-unit-thick walls centred at 22.
            var size = alongX ? new Vector3(HalfSize * 2f + 1f, WallHeight, 1f) : new Vector3(1f, WallHeight, HalfSize * 2f + 1f);
            Solid(root, "Wall" + side, at, size, mode.Wall);
        }
        var random = new Random(level.Seed);
        var crate = Color.Lerp(mode.Wall, Color.FromHex("#6b4a2a"), 0.6f);
        var placed = 0;
        // At most 20 tries per wanted piece, so a level may end up with fewer pieces than
        // CoverCount but the loop ends.
        for (var tries = 0; placed < level.CoverCount && tries < level.CoverCount * 20; tries++)
        {
            var p = new Vector3(Next(random, -17f, 17f), 0f, Next(random, -17f, 17f));
            // Distances run to the centre of the piece, not its edge. A rejected spot has used up
            // two draws and leaves the name number unchanged.
            if (Vector3.Distance(p, level.Start) < 5f || p.Length() < 2.5f) continue;
            var tall = random.NextDouble() < 0.3;
            var size = tall ? new Vector3(Next(random, 1.5f, 3f), Next(random, 2.5f, 3.5f), Next(random, 1.5f, 3f))
                            : new Vector3(Next(random, 1.2f, 2.2f), Next(random, 1f, 1.4f), Next(random, 1.2f, 2.2f));
            var block = Solid(root, "Cover" + placed, p + new Vector3(0f, size.Y / 2f, 0f), size, tall ? mode.Wall : crate);
            block.Transform.LocalRotation = Engine.Maths.Rot.Euler(0f, Next(random, 0f, 90f), 0f);
            placed++;
        }
        Lamp(root, "StageLight", new Vector3(0f, 6f, 0f), mode.Accent, 0.6f, 30f);
    }

    private static GameObject Solid(Transform parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var go = Part(parent, name, Mesh.Cube, at, size, color);
        go.AddComponent<BoxCollider>();
        return go;
    }

    private static float Next(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);
}
