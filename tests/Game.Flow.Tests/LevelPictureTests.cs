using Engine.Core;
using Engine.Randomness;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Arenas;
using Game.Content.LevelScenes;
using Game.Content.Selection;
using Game.Enemies.AI;

namespace Game.Flow.Tests;

public sealed class LevelPictureTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    private Texture2D CardPicture(int mode) => g.Named("Mode" + mode).transform.Find("Picture")!.gameObject.GetComponent<Image>()!.Texture!;

    [Fact]
    public void Cards_AskForOnePictureEach_AndShowSkyOverGroundUntilDrawn()
    {
        g.Load(2);
        var queue = SnapshotQueue.Of(g.World);
        Assert.Equal(3, queue.Count);
        for (var m = 1; m <= 3; m++)
        {
            var plan = LevelCatalog.Mode(m);
            var picture = CardPicture(m);
            Assert.Equal(Bytes(plan.SkyTop), Bytes(picture.GetPixel(10, picture.Height - 10)));
            Assert.Equal(Bytes(plan.Ground), Bytes(picture.GetPixel(10, 10)));
        }
        // A second visit shows the same pictures without drawing them again.
        var first = CardPicture(1);
        g.Load(1);
        g.Load(2);
        Assert.Equal(3, queue.Count);
        Assert.Same(first, CardPicture(1));

        // Opening a mode asks for the pictures of its other levels only; its first is the card's.
        var card = CardPicture(2);
        LevelManager.instance!.modeBtn(2);
        Assert.Equal(3 + LevelCatalog.LevelCount(2) - 1, queue.Count);
        var button = LevelManager.instance.modes[1].levels[0].transform.Find("Picture")!.gameObject.GetComponent<Image>()!;
        Assert.Same(card, button.Texture);
    }

    private static (byte, byte, byte) Bytes(Color c) => (Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 4)]
    [InlineData(3, 6)]
    public void Scene_IsTheLevel_InAWorldOfItsOwn_WithNothingRunning(int mode, int level)
    {
        g.Load(2);
        var objects = g.World.ObjectCount;
        Rng.Seed(7);
        var next = new RandomSource(7).Value;
        using var scene = LevelPictures.Scene(mode, level);
        // Drawn in a window and not headless, a picture must not shift the game's dice.
        Assert.Equal(next, Rng.Value);
        Assert.Same(g.World, World.Current);
        Assert.Equal(objects, g.World.ObjectCount);
        Assert.NotSame(g.World, scene.World);
        var reg = RenderRegistry.Of(scene.World);
        Assert.True(reg.MeshRenderers.Count > 100, $"only {reg.MeshRenderers.Count} meshes");
        Assert.Contains(reg.Lights, l => l.Type == LightType.Directional);
        Assert.Equal([scene.Camera], reg.Cameras);
        // The level's first enemies stand in the picture, but nothing of the level runs there.
        Assert.Contains(reg.MeshRenderers, r => r.gameObject.GetComponentInParent<AIBaseScript>() != null);
        Assert.Equal(LevelTheme.ForMode(mode).SkyTop, scene.Look.SkyTop);
    }
}
