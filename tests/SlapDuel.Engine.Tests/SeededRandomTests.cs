using SlapDuel.Engine.Math;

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
            b.Range(3);
        }
    }
}
