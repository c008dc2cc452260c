/*
 * Checks that SoftwareRenderer tells software renderers from GPUs by the renderer string alone.
 */
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public class SoftwareRendererTests
{
    /// <summary>
    /// The AMD row contains LLVM too, so that word alone must not count as software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("", false)]
    public void SoftwareRenderers_AreToldByName(string renderer, bool software) =>
        Assert.Equal(software, SoftwareRenderer.Is(renderer));
}
