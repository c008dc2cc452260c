/*
 * Checks the camera's projection between world and screen, the lookup of the main camera and the
 * layer mask. Each test creates its cameras in a fresh TestWorld, whose device supplies the screen
 * size used by the projection. Screen points carry pixels in X and Y and the depth in front of the
 * camera in Z.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Rendering;
using TestKit;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// An unrotated camera looks along +Z, so a point 10 further on lands at half the default
    /// screen size, (640, 360), with depth 10.
    /// </summary>
    [Fact]
    public void PointStraightAhead_IsInTheMiddleOfTheScreen()
    {
        using var t = new TestWorld();
        var cam = t.Create("cam").AddComponent<Camera>();
        cam.transform.Position = new Vector3(1, 2, 3);
        var p = cam.WorldToScreenPoint(new Vector3(1, 2, 13));
        Assert.Equal(640f, p.X, 2);
        Assert.Equal(360f, p.Y, 2);
        Assert.Equal(10f, p.Z, 3);
    }

    [Fact]
    public void PointUpAndRight_IsUpAndRightOnScreen_AndBehindIsNegative()
    {
        using var t = new TestWorld();
        var cam = t.Create("cam").AddComponent<Camera>();
        var p = cam.WorldToScreenPoint(new Vector3(1, 1, 5));
        Assert.True(p.X > 640f && p.Y > 360f, $"point lands at {p}, expected up and right of the middle");
        // The sign of Z is what tells a point behind the camera from one in front.
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0f, "a point behind the camera has negative depth");
    }

    /// <summary>
    /// Projects pixels out and back, so the two conversions must be inverses under pitch, yaw and
    /// roll, with a screen shape and field of view set by the test.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 0f)]
    [InlineData(-20f, 200f, 10f)]
    public void ScreenPointToRay_PassesBackThroughThePixel(float pitch, float yaw, float roll)
    {
        using var t = new TestWorld();
        t.Device.ScreenWidth = 1000;
        t.Device.ScreenHeight = 500;
        var cam = t.Create("cam").AddComponent<Camera>(c => c.FieldOfView = 70f);
        cam.transform.SetPositionAndRotation(new Vector3(3, 1, -2), Rot.Euler(pitch, yaw, roll));
        foreach (var px in (Vector2[])[new(0, 0), new(100, 450), new(500, 250), new(999, 10)])
        {
            var ray = cam.ScreenPointToRay(px);
            Assert.Equal(1f, ray.Direction.Length(), 4);
            // The distance of 20 is arbitrary: any point in front of the camera on the ray
            // projects to the same pixel.
            var back = cam.WorldToScreenPoint(ray.GetPoint(20f));
            Assert.Equal(px.X, back.X, 1);
            Assert.Equal(px.Y, back.Y, 1);
        }
        var centre = cam.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        Assert.True(Vector3.Distance(cam.transform.Forward, centre.Direction) < 1e-4f, $"centre ray {centre.Direction}, camera forward {cam.transform.Forward}");
    }

    [Fact]
    public void Main_IsTheEnabledCameraTaggedMainCamera()
    {
        using var t = new TestWorld();
        // An enabled camera without the tag, made first, so Main cannot simply return the first
        // one. It stays enabled when the tagged one is switched off, and Main must then be null
        // rather than fall back to it.
        t.Create("other").AddComponent<Camera>();
        var mainObj = t.Create("main");
        mainObj.Tag = Camera.MainCameraTag;
        var main = mainObj.AddComponent<Camera>();
        Assert.Same(main, Camera.Main);
        mainObj.SetActive(false);
        Assert.Null(Camera.Main);
        mainObj.SetActive(true);
        Assert.Same(main, Camera.Main);
    }

    [Fact]
    public void CullingMask_SelectsLayers()
    {
        using var t = new TestWorld();
        var cam = t.Create("weapon cam").AddComponent<Camera>(c => c.CullingMask = 1 << 10);
        // Draws takes a layer's index, not a mask: bit 10 is set, bit 0 is not.
        Assert.True(cam.Draws(10));
        Assert.False(cam.Draws(0));
    }
}
