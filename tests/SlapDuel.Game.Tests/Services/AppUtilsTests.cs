/*
 * Checks the small helpers of AppUtils one by one: the side of a line, the removed-ads flag,
 * rotation about a pivot, embedded text and random choice.
 */
using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Storage;
using SlapDuel.Services.Util;

namespace SlapDuel.Game.Tests.Services;

public sealed class AppUtilsTests
{
    /// <summary>
    /// The line runs from the origin through (4, 4), and the differing Z values must not matter.
    /// (2, 2) lies on it and counts as +1, (1, 5) lies to its left, and (5, 1) to its right gives
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 1)]
    [InlineData(1f, 5f, 1)]
    [InlineData(5f, 1f, -1)]
    public void SideOfLineIsPlusOneOnOrLeftOfTheLine(float x, float y, int side) =>
        Assert.Equal(side, AppUtils.SideOfLine(Vector3.Zero, new Vector3(4f, 4f, 9f), new Vector3(x, y, -3f)));

    [Fact]
    public void AdsAreRemovedOnlyWhenTheFlagIsSaved()
    {
        Assert.False(AppUtils.IsAdsRemoved(new EncryptedPreferences()));
        Assert.True(AppUtils.IsAdsRemoved(new EncryptedPreferences(new Dictionary<string, bool> { ["remove_ads"] = true })));
    }

    [Fact]
    public void RotatingAboutAPivotKeepsTheDistanceToIt()
    {
        // The point is one unit to the right of the pivot; a quarter turn about Z puts it one unit
        // above, at (1, 2).
        var rotated = AppUtils.RotatePointAroundPivot(new Vector3(2f, 1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 0f, 90f));
        Assert.Equal(1f, Vector3.Distance(rotated, new Vector3(1f, 1f, 0f)), 5);
        Assert.Equal(2f, rotated.Y, 5);
    }

    [Fact]
    public void ResourcesAndRandomElements()
    {
        Assert.Contains("configurationAddress", AppUtils.LoadTextResource("Settings.ServicesSettings.json"));
        Assert.Null(AppUtils.LoadTextResource("Settings.Missing.json"));
        Assert.Equal("b", AppUtils.RandomElement(new[] { "a", "b", "c" }, new FixedRandom(1)));
    }

    /// <summary>
    /// Returns the given value as the index whatever the count, so 1 picks "b" from three elements.
    /// </summary>
    private sealed class FixedRandom(int value) : IRandomSource
    {
        public int Range(int count) => value;

        public float Range(float min, float max) => min;
    }
}
