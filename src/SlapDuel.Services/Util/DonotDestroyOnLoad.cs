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

    public static DonotDestroyOnLoad? Instance { get; private set; }

    protected override void Awake()
    {
        // An instance of an earlier world (gone, or a test's) no longer counts.
        if (Instance is { IsDestroyed: false } first && first != this && first.World == World)
        {
            isCopy = true;
            World.Destroy(Owner);
            return;
        }

        Instance = this;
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
