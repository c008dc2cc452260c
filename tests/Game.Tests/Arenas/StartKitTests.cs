using Game.Content.Arenas;

namespace Game.Tests.Arenas;

public class StartKitTests
{
    // By number: the styles are the content's own.
    public static TheoryData<int, float> Kits()
    {
        var data = new TheoryData<int, float>();
        foreach (var style in Enum.GetValues<StartStyle>())
            foreach (var side in new[] { 1f, -1f })
                data.Add((int)style, side);
        return data;
    }

    /// <summary>
    /// Every pickup lies in the stretch the layout keeps clear ahead of the start (4.5 m to each side, 2 to 12 m
    /// ahead, less half a pickup's trigger), and no two pickups lie within a metre, for any count of the mode's weapons.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kits))]
    public void StartPickups_StayInTheClearedStretch_AndApart(int styleNumber, float side)
    {
        var style = (StartStyle)styleNumber;
        var kit = new StartKit(style, side);
        for (var count = 1; count <= 8; count++)
        {
            var slots = new List<(string Name, StartSlot Slot)>();
            for (var k = 0; k < count; k++) slots.Add(($"weapon {k + 1} of {count}", kit.Weapon(k, count)));
            slots.Add(("ammo 0", kit.Ammo(0)));
            slots.Add(("ammo 1", kit.Ammo(1)));
            slots.Add(("grenade", kit.Grenade));
            slots.Add(("spare gun", kit.Spare));
            foreach (var (name, s) in slots)
                Assert.True(MathF.Abs(s.Right) <= 4.05f && s.Ahead >= 2.45f && s.Ahead <= 11.55f, $"{style} {side}: {name} at {s}");
            for (var i = 0; i < slots.Count; i++)
                for (var j = i + 1; j < slots.Count; j++)
                {
                    var (a, b) = (slots[i].Slot, slots[j].Slot);
                    var apart = MathF.Sqrt((a.Right - b.Right) * (a.Right - b.Right) + (a.Ahead - b.Ahead) * (a.Ahead - b.Ahead));
                    Assert.True(apart >= 1f, $"{style} {side}: {slots[i].Name} and {slots[j].Name} overlap ({a}, {b})");
                }
        }
    }

    [Fact]
    public void TheLevelsOfAMode_LayTheirStartsOutEachTheirOwnWay()
    {
        for (var mode = 1; mode <= 3; mode++)
        {
            var kits = Enumerable.Range(1, 6).Select(level => LevelSites.For(mode, level).Kit).ToList();
            Assert.Equal(6, kits.Select(k => k.Style).Distinct().Count());
        }
    }
}
