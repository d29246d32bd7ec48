/*
 * Checks that equal seeds give equal number sequences and that a world keeps its view draws apart
 * from its rule draws. Both tests run generators side by side and compare them draw by draw.
 */
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Tests;

public class SeededRandomTests
{
    [Fact]
    public void SameSeedGivesSameSequenceAndStaysInRange()
    {
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        for (var i = 0; i < 1000; i++)
        {
            var x = a.Range(0.2f, 0.4f);
            Assert.Equal(x, b.Range(0.2f, 0.4f));
            Assert.InRange(x, 0.2f, 0.4f);
            Assert.InRange(a.Range(3), 0, 2);
            // Drawn to keep b in step with a; without it the next comparison would be one draw
            // off.
            b.Range(3);
        }
    }

    [Fact]
    public void TheViewsStreamFollowsTheWorldsSeedAndItsDrawsLeaveTheRulesDrawsAlone()
    {
        var quiet = new World(new WorldOptions { Random = new SeededRandom(5) });
        var busy = new World(new WorldOptions { Random = new SeededRandom(5) });
        var again = new World(new WorldOptions { Random = new SeededRandom(5) });
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(busy.ViewRandom.Range(1000), again.ViewRandom.Range(1000));
        }

        // By now busy has made 100 view draws and quiet none. A shared stream would make these
        // values differ.
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(quiet.Random.Range(1000), busy.Random.Range(1000));
        }
    }
}
