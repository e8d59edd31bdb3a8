namespace Tarnwick.Tests.Engine;

public class DriverTricksTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)] // the older software driver's name for itself
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.7, 256 bits) (MESA_LLVMPIPE))", true)] // OpenGL over a software Vulkan
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", false)] // names LLVM, but draws on the card
    [InlineData("NVIDIA GeForce GTX 1060 6GB/PCIe/SSE2", false)]
    [InlineData("Apple M1", false)]
    [InlineData(null, false)] // a driver that gives no name is taken for a card: waiting would cost it more than it saves
    public void Only_a_driver_that_draws_on_the_processor_gets_its_tricks(string? renderer, bool software)
    {
        var tricks = DriverTricks.For(renderer);

        Assert.Equal(software, tricks.HandsOverInParts);
        Assert.Equal(software, tricks.HeapKeptOnTop > 0);
    }
}
