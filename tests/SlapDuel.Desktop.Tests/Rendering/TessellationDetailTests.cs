/*
 * Checks the slice count chosen for a shape's radius in pixels, first at sample sizes, then as a
 * rule over a sweep of radii.
 */
using SlapDuel.Desktop.Rendering;

namespace SlapDuel.Desktop.Tests.Rendering;

public sealed class TessellationDetailTests
{
    [Theory]
    [InlineData(0f, 8)]
    [InlineData(2f, 8)]
    [InlineData(10f, 12)]
    [InlineData(20f, 16)]
    [InlineData(40f, 24)]
    [InlineData(80f, 32)]
    [InlineData(5000f, 32)]
    public void A_shape_gets_fewer_slices_the_smaller_it_is_on_screen(float radiusPixels, int slices)
    {
        Assert.Equal(slices, TessellationDetail.Slices[TessellationDetail.Level(radiusPixels)]);
    }

    [Fact]
    public void Each_level_is_the_coarsest_whose_outline_stays_within_half_a_pixel()
    {
        // Levels run from finest, 0, to coarsest, the last index.
        var coarsest = TessellationDetail.Slices.Length - 1;
        // Growing by 7% a step covers small and large radii evenly, in about 130 steps.
        for (var radius = 0.25f; radius < 2000f; radius *= 1.07f)
        {
            var level = TessellationDetail.Level(radius);
            // Level 0 is exempt because no finer one exists; likewise the coarsest has no next
            // level to compare with.
            if (level > 0)
            {
                Assert.True(TessellationDetail.ErrorPixels(level, radius) <= TessellationDetail.MaxErrorPixels, $"{radius} px: the outline strays too far");
            }

            if (level < coarsest)
            {
                Assert.True(TessellationDetail.ErrorPixels(level + 1, radius) > TessellationDetail.MaxErrorPixels, $"{radius} px: a coarser level would do");
            }
        }
    }
}
