/*
 * Registers the mediation's resources by name, passing a builder for the picture and the template
 * rather than a finished object. AdsBootstrap.Create calls Register before it adds the controller.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Velkano.SO;

namespace Velkano;

/// <summary>The mediation's named resources: the configuration file, its icon picture and the "Prefabs/Interstitial" template.</summary>
public static class AdsContent
{
    public const string IconPicture = "Textures/AdIcon";
    /// <summary>
    /// AdSequence.CreateInterstitial spells this path out itself, so change both together.
    /// </summary>
    public const string InterstitialTemplate = "Prefabs/Interstitial";

    /// <summary>
    /// Nothing sets this back, AdsBootstrap.ResetAll included, so the names are registered once per
    /// process.
    /// </summary>
    private static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        AdSequenceFile.Register();
        Resources.Register(IconPicture, static () => AdIconPicture.Draw());
        Templates.Register(InterstitialTemplate, BuildInterstitial);
    }

    /// <summary>The package's own full-screen interstitial frame, filled by its own network (not shipped).</summary>
    private static GameObject BuildInterstitial()
    {
        var root = new GameObject("Interstitial");
        root.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        root.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.9f);
        var picture = new GameObject("Picture", root.Transform);
        // Anchors at 0.1 and 0.9 with zero size delta give the picture the middle 80% of each
        // axis.
        picture.AddComponent<RectTransform>().Set(new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Stays null when no configuration loads.
        picture.AddComponent<RawImage>().Texture = AdSequence.Instance?._interstitial;
        return root;
    }
}
