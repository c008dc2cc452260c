using Game.Content.Arenas;
using Game.Content.Hud;
using Game.Content.LevelScenes;
using Game.Content.Player;
using Game.Content.Props;
using Game.Content.Weapons;
using Game.Content.Weapons.Family;
using Game.Flow;

namespace Game.Content;

/// <summary>
/// A level scene of one mode, step by step. Every step runs while the scene is built, before any
/// component wakes; each relies on the ones above it, and the order of creation is the order the
/// components step in, so moving a step changes how a seeded run plays.
/// </summary>
public static class LevelScene
{
    public static void Build(int mode, LevelSceneOptions options)
    {
        // The difficulty chosen now holds for the whole level, whatever the settings say meanwhile.
        GameDifficulty.StartLevel();
        // Receivers are found as the level's types appear, not on a message's first send mid-fight.
        Game.Messages.Msg.Expect(Engine.Core.World.Current.Messages);
        // The controller with its levels table, the canvas, the HUD panel and the result panels.
        var ctx = LevelSceneBuilder.Build(mode, canvas => canvas.gameObject.AddComponent<HudFit>(f => f.canvas = canvas));
        for (var level = 1; level <= ctx.Levels.Length; level++)
        {
            if (options.BareStages)
            {
                LevelStage.Build(ctx.LevelRoot(level).transform, ctx.ModePlan, ctx.Plan(level));
                continue;
            }
            // Populate: ground, walls, cover and enemies, then the dressing around them; this settles
            // the level's kill total and where the player starts.
            LevelPopulation.Populate(ctx, level);
            // The weapon family's rack, in front of the start that populating chose.
            WeaponPickups.Place(ctx, level);
        }
        if (options.StandInPlayer)
        {
            ctx.Controller.player = ctx.Player = LevelSceneBuilder.StandInPlayer(ctx.ModePlan);
            return;
        }
        // The player's props (ammunition and grenade pickups, barrels, a watchtower) join each level's content.
        LevelProps.Build(ctx);
        // The store hand-over, then the player: the hand-over's start comes before the selector's.
        var player = PlayerLevelContent.BuildPlayer(ctx);
        // Arm: the mode's weapon kinds join the store guns in the player's list.
        FamilyArmory.Arm(player, mode);
        // A casing's clinks are synthesized with the level, not on its first shot mid-fight.
        WeaponSounds.ClinksBySurface();
        ctx.Controller.player = player;
        // The touch HUD, handed to the body and the selector before either wakes.
        PlayerLevelContent.BuildHud(ctx);
        // Equip: the player shoves loose bodies, and a USE button shows at doors.
        PlayerLevelContent.Equip(ctx);
    }
}
