using Engine.Core;
using Game.Content;
using Game.Content.Ads;
using Game.Content.LevelScenes;

namespace Shooter.Running.Soak;

/// <summary>Where the soak goes next when a scene's time is up: mostly levels of every mode, also the screens around them.</summary>
public sealed class SceneTour(int seed)
{
    private readonly Random random = new(seed);

    public int Jumps { get; private set; }

    public void Next(World world)
    {
        Jumps++;
        var roll = random.NextDouble();
        if (roll < 0.5)
        {
            var mode = random.Next(1, LevelCatalog.ModeCount + 1);
            LevelShortcut.Enter(world, mode, random.Next(1, LevelCatalog.LevelCount(mode) + 1));
        }
        else if (roll < 0.7) world.Scenes.LoadImmediate(GameScenes.Menu);
        else if (roll < 0.8) world.Scenes.LoadImmediate(GameScenes.Selection);
        else if (roll < 0.9) world.Scenes.LoadImmediate(AdsTestScene.BuildIndex);
        else world.Scenes.LoadImmediate(GameScenes.Loading);
    }
}
