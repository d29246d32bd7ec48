/*
 * Registers two objects under the same type, then removes them in turn, to show that Remove
 * compares the instance and leaves a newer registration in place.
 */
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Tests.Scenes;

public class ServiceRegistryTests
{
    [Fact]
    public void RemovingAServiceThatWasReplacedKeepsItsReplacement()
    {
        var services = new ServiceRegistry();
        var first = new object();
        var second = new object();
        services.Register(first);
        services.Register(second);

        services.Remove(first);
        Assert.Same(second, services.Find<object>());

        services.Remove(second);
        Assert.Null(services.Find<object>());
    }
}
