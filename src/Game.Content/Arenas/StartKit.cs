namespace Game.Content.Arenas;

/// <summary>
/// A level's start pickups laid out as its place suggests: the mode's weapons, the two ammunition boxes, the
/// grenade crate and the spare gun, each in a slot from the start. Every slot lies in the stretch ahead of the
/// start that the layout keeps clear (within 4.3 m to either side, 2 to 11.5 m ahead). <see cref="Side"/>
/// mirrors the layout: 1 puts its main piece on the right, −1 on the left.
/// </summary>
internal sealed record StartKit(StartStyle Style, float Side = 1f)
{
    /// <summary>The plain layout of a place with nothing to suggest one.</summary>
    public static readonly StartKit Plain = new(StartStyle.Arc);

    /// <summary>Height of the rack's shelf and of the table's top, where their weapons stand.</summary>
    public const float ShelfHeight = 0.8f;

    public StartSlot Weapon(int k, int count) => Style switch
    {
        StartStyle.Rack => new(3.5f * Side, 3f + k * 8f / Math.Max(1, count), ShelfHeight, -90f * Side),
        StartStyle.Table => new((k / 2 - (count - 1) / 4f) * 1.1f - 1.2f * Side, 8f + (k % 2) * 1.1f, ShelfHeight),
        StartStyle.Crates => Round(0.9f * Side, 8.5f, 2.9f, 180f + (k + 0.5f) * 180f / count),
        StartStyle.Pallets => new((k % 2 == 0 ? -3.4f : 3.4f) * Side, 4f + k / 2 * 2.2f, 0.15f, k % 2 == 0 ? 90f * Side : -90f * Side),
        StartStyle.Sandbags => new((k - (count - 1) * 0.5f) * 1.1f, 9.6f + (k % 2) * 0.5f),
        _ => Round(0f, 1f, 8.5f, 65f + k * 50f / Math.Max(1, count - 1)),
    };

    /// <summary>Ammunition: box 0 for the store's gun, box 1 for the pistol.</summary>
    public StartSlot Ammo(int box) => Style switch
    {
        StartStyle.Rack => new(-2.4f * Side, 3.5f + box * 1.6f),
        StartStyle.Table => new(3f * Side, 5f + box * 1.3f),
        StartStyle.Crates => new((box == 0 ? -2.6f : -1.2f) * Side, 3f + box * 0.2f),
        StartStyle.Pallets => new((box == 0 ? -0.9f : 0.9f) * Side, 3f),
        StartStyle.Sandbags => new((box == 0 ? 3f : -3f) * Side, 5f),
        _ => new(box == 0 ? 2.5f : -2.5f, 4f),
    };

    public StartSlot Grenade => Style switch
    {
        StartStyle.Rack => new(-2.4f * Side, 7f),
        StartStyle.Table => new(3f * Side, 8f),
        StartStyle.Crates => new(0.9f * Side, 8.5f, 1.2f),
        StartStyle.Pallets => new(0f, 10.5f),
        StartStyle.Sandbags => new(3.2f * Side, 7.5f),
        _ => new(0f, 6.5f),
    };

    public StartSlot Spare => Style switch
    {
        StartStyle.Rack => new(-2.4f * Side, 9.5f),
        StartStyle.Table => new(-3.6f * Side, 5.5f),
        StartStyle.Crates => new(-3.6f * Side, 5f),
        StartStyle.Pallets => new(1.6f * Side, 10.5f),
        StartStyle.Sandbags => new(-3.2f * Side, 7.5f),
        _ => new(-3f, 6.5f),
    };

    /// <summary>A slot on a ring round a point, at <paramref name="degrees"/> counter-clockwise from the right, facing the ring's centre.</summary>
    private static StartSlot Round(float right, float ahead, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var (x, z) = (MathF.Cos(a), MathF.Sin(a));
        return new(right + x * radius, ahead + z * radius, 0f, MathF.Atan2(-x, -z) * 180f / MathF.PI);
    }
}
