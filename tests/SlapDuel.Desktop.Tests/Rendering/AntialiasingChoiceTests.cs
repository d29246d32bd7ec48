/*
 * Checks how a sample count follows from the antialiasing setting and the renderer's name: Auto
 * goes by the name, an explicit setting disregards it.
 */
using SlapDuel.Desktop.Rendering;

namespace SlapDuel.Desktop.Tests.Rendering;

public sealed class AntialiasingChoiceTests
{
    /// <summary>
    /// The AMD row mentions LLVM just as the llvmpipe row does, so matching on that word alone
    /// would turn multisampling off on real hardware. An empty name counts as hardware and gets 4.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 0)]
    [InlineData("softpipe", 0)]
    [InlineData("Software Rasterizer", 0)]
    [InlineData("Google SwiftShader", 0)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", 0)]
    [InlineData("Apple Software Renderer", 0)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", 4)]
    [InlineData("AMD Radeon Graphics (radeonsi, renoir, LLVM 15.0.6, DRM 3.49, 6.1.0)", 4)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", 4)]
    [InlineData("Apple M1", 4)]
    [InlineData("", 4)]
    public void Auto_draws_without_multisampling_only_on_a_software_rasteriser(string renderer, int samples)
    {
        Assert.Equal(samples, AntialiasingChoice.Samples(Antialiasing.Auto, renderer));
    }

    [Theory]
    [InlineData(nameof(Antialiasing.Off), 0)]
    [InlineData(nameof(Antialiasing.Msaa2x), 2)]
    [InlineData(nameof(Antialiasing.Msaa4x), 4)]
    public void A_chosen_setting_holds_on_any_renderer(string name, int samples)
    {
        var setting = Enum.Parse<Antialiasing>(name);
        // One software and one hardware name: Msaa4x must stay 4 even on llvmpipe, where Auto
        // gives 0.
        Assert.Equal(samples, AntialiasingChoice.Samples(setting, "llvmpipe (LLVM 15.0.6, 256 bits)"));
        Assert.Equal(samples, AntialiasingChoice.Samples(setting, "NVIDIA GeForce RTX 3060/PCIe/SSE2"));
    }
}
