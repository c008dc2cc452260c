/*
 * Builds a canvas with one container node that holds two raw images and two texts with empty
 * content, then returns the container with its four parts, so a test can fill them without
 * building a whole screen.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Ads;

/// <summary>Native ad UI elements under one container, as a screen would author them.</summary>
internal static class Placements
{
    public static (GameObject container, (RawImage icon, RawImage choices, Text headline, Text cta) parts) NativeUi()
    {
        var canvas = UiBuilder.Canvas("Screen");
        var container = UiBuilder.Node(canvas, "Native");
        var icon = UiBuilder.RawImage(container, "Icon");
        var choices = UiBuilder.RawImage(container, "Choices");
        var headline = UiBuilder.Text(container, "Headline", "");
        var cta = UiBuilder.Text(container, "Cta", "");
        return (container.gameObject, (icon, choices, headline, cta));
    }
}
