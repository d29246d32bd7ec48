using SlapDuel.Engine.Analytics;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Services.Util;

/// <summary>
/// The one object kept across scene loads: it hosts delayed calls and starts the analytics service. A later scene's
/// copy destroys its own object. (Keeping the screen awake applies on Android only, which this game does not run on.)
/// </summary>
public sealed class DonotDestroyOnLoad : Component
{
    private readonly AnalyticsService analytics;
    private bool isCopy;

    public DonotDestroyOnLoad(AnalyticsService analytics)
    {
        this.analytics = analytics;
    }

    /// <summary>The surviving instance of that world, registered with it; none until the first one is created.</summary>
    public static DonotDestroyOnLoad? Instance(World world) => world.Services.Find<DonotDestroyOnLoad>();

    protected override void Awake()
    {
        if (Instance(World) is { IsDestroyed: false } first && first != this)
        {
            isCopy = true;
            World.Destroy(Owner);
            return;
        }

        World.Services.Register(this);
        World.KeepAcrossLoads(Owner);
    }

    protected override void Start()
    {
        if (!isCopy)
        {
            analytics.Initialize();
        }
    }
}
