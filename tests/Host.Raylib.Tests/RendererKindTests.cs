/*
 * Checks that RendererKind.IsSoftware recognises software rasterisers by their renderer string; a
 * GPU's string may mention LLVM too, and an empty string counts as not software.
 */
using Host.Raylib.Rendering;

namespace Host.Raylib.Tests;

public sealed class RendererKindTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6700 XT (radeonsi, navi22, LLVM 15.0.6)", false)]
    [InlineData("", false)]
    public void Software_rasterisers_are_told_from_GPUs(string renderer, bool software) =>
        Assert.Equal(software, RendererKind.IsSoftware(renderer));
}
