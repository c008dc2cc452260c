/*
 * Holds the fixed data of the modes: card texts, the key for unlocked levels, colours, fog density
 * and level outlines. Make turns a list of enemy counts into the outlines, so the length of that
 * list decides how many levels a mode has. Mode numbers start at 1, array positions at 0.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Content.LevelScenes;

/// <summary>The three modes and their levels. Level scenes and the selection screen both read it.</summary>
public static class LevelCatalog
{
    /// <summary>
    /// Must equal the length of Modes, since scene registration loops up to it.
    /// </summary>
    public const int ModeCount = 3;

    public static readonly ModePlan[] Modes =
    [
        new("URBAN ASSAULT", "Clear the city blocks\nstreet by street.", "unlockedLevelsUrban",
            Color.FromHex("#f2a23a"), Color.FromHex("#5b5f66"), Color.FromHex("#8a8478"),
            Color.FromHex("#6f9fd8"), Color.FromHex("#d9e4ee"), Color.FromHex("#8c939c"), 0.004f,
            Make(3, 4, 5, 6, 8, 10)),
        new("DESERT STORM", "Push through the dunes\nand the outposts.", "unlockedLevelsDesert",
            Color.FromHex("#e0c04a"), Color.FromHex("#c9a66b"), Color.FromHex("#a8845a"),
            Color.FromHex("#e8a860"), Color.FromHex("#f6e2bc"), Color.FromHex("#b59a7a"), 0.008f,
            Make(4, 5, 6, 8, 10, 12)),
        new("NIGHT OPS", "Strike the compound\nunder cover of dark.", "unlockedLevelsNight",
            Color.FromHex("#5ad1c9"), Color.FromHex("#2c3a34"), Color.FromHex("#3c4a52"),
            Color.FromHex("#0b1230"), Color.FromHex("#2a3550"), Color.FromHex("#3a4660"), 0.02f,
            Make(5, 6, 8, 10, 12, 15)),
    ];

    public static ModePlan Mode(int mode) => Modes[mode - 1];

    public static int LevelCount(int mode) => Modes[mode - 1].Levels.Length;

    private static LevelOutline[] Make(params int[] enemies)
    {
        var levels = new LevelOutline[enemies.Length];
        for (var i = 0; i < enemies.Length; i++)
        {
            // Each level starts from another corner of its stage, facing its centre.
            var corner = i % 4;
            // The corners run (-14, -14), (14, -14), (14, 14), (-14, 14), and the fifth level is
            // back at the first.
            var x = corner is 0 or 3 ? -14f : 14f;
            var z = corner < 2 ? -14f : 14f;
            // Yaw is measured from +z towards +x, hence x before z. From (-14, -14) it is
            // atan2(14, 14) = 45 degrees.
            var yaw = MathF.Atan2(-x, -z) * 180f / MathF.PI;
            levels[i] = new LevelOutline(enemies[i], new Vector3(x, 0f, z), yaw, 1000 + i * 37, 6 + i * 2);
        }
        return levels;
    }
}
