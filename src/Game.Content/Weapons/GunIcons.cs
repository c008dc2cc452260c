using Engine.Rendering;

namespace Game.Content.Weapons;

/// <summary>Side-view silhouettes of the guns for the HUD's store-gun button, drawn from the same numbers as the models.</summary>
public static class GunIcons
{
    private const int Width = 160;
    private const int Height = 72;

    /// <summary>Pictures of guns 1 to 7: element k shows gun k + 1, as the store hand-over expects.</summary>
    public static Texture2D[] ForStoreButton()
    {
        var icons = new Texture2D[LevelWeapons.Weapons.Length - 1];
        for (var k = 0; k < icons.Length; k++) icons[k] = Draw(LevelWeapons.Weapons[k + 1].Look, "gun icon " + (k + 1));
        return icons;
    }

    private static Texture2D Draw(GunLook look, string name)
    {
        var t = new Texture2D(Width, Height, name);
        t.Fill(Color.Clear);
        var length = look.StockLength + look.BodyLength + look.BarrelLength;
        var scale = (Width - 16) / length;
        // Light silhouettes read on the dark button whatever the gun's own colours.
        var light = Color.Lerp(look.Metal, Color.White, 0.8f);
        var trim = Color.Lerp(look.Trim, Color.White, 0.6f);
        float x0 = 8f, mid = Height * 0.58f;
        // Lengths along the gun become x, heights become y, all in the model's own units.
        Rect(t, x0, mid - look.BodyHeight * 0.4f * scale, look.StockLength * scale, look.BodyHeight * 0.8f * scale, trim);
        var bodyX = x0 + look.StockLength * scale;
        Rect(t, bodyX, mid - look.BodyHeight * 0.5f * scale, look.BodyLength * scale, look.BodyHeight * scale, light);
        Rect(t, bodyX + look.BodyLength * scale, mid - look.BarrelRadius * scale, look.BarrelLength * scale, Math.Max(3f, look.BarrelRadius * 2f * scale), light);
        Rect(t, bodyX + 0.03f * scale, mid - (look.BodyHeight * 0.5f + 0.09f) * scale, 0.04f * scale, 0.09f * scale, trim);
        if (look.MagazineLength > 0f)
            Rect(t, bodyX + look.BodyLength * 0.55f * scale, mid - (look.BodyHeight * 0.5f + look.MagazineLength) * scale, 0.05f * scale, look.MagazineLength * scale, trim);
        if (look.Scope)
            Rect(t, bodyX + look.BodyLength * 0.2f * scale, mid + look.BodyHeight * 0.5f * scale + 2f, look.BodyLength * 0.6f * scale, 0.035f * scale, Color.Lerp(look.Metal, Color.White, 0.5f));
        t.Apply();
        return t;
    }

    private static void Rect(Texture2D t, float x, float y, float w, float h, Color c)
    {
        for (var py = (int)MathF.Max(0f, y); py < MathF.Min(Height, y + h); py++)
            for (var px = (int)MathF.Max(0f, x); px < MathF.Min(Width, x + w); px++)
                t.SetPixel(px, py, c);
    }
}
