using SlapDuel.Engine.Ads;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Presentation.Control;

namespace SlapDuel.Bench.Game;

/// <summary>
/// Plays the game as a good player would: picks a coin side, buys what the upgrade bar offers, stops the meter near
/// its centre, collects every reward, revives after a knock-out (closing the video once it has played) and restarts
/// after a loss. It allocates nothing.
/// </summary>
internal sealed class ScriptedPlayer
{
    // Checked in this order; the first one shown, interactable and not covered is pressed.
    private static readonly string[] Buttons = ["HeadsButton", "CollectCoinButton", "ContinueButton", "RestartButton", "Button"];

    private const int FramesBetweenPresses = 20;
    private const float GoodForce = 0.97f;

    private readonly World world;
    private readonly List<SceneObject> candidates = new();
    private SlapForceView? meter;
    private AdNetwork? network;
    private int wait;
    private int adFrames;

    public ScriptedPlayer(World world)
    {
        this.world = world;
    }

    public void BeforeFrame()
    {
        // Looked up again only when a scene load has replaced what was found.
        if (meter is null || meter.IsDestroyed)
        {
            meter = world.FindComponent<SlapForceView>();
            network = world.Services.Find<AdNetwork>();
            FindCandidates();
        }

        if (meter is { IsActiveAndEnabled: true } && meter.GetForce() > GoodForce && wait <= 0)
        {
            world.Input.TouchScreen();
            wait = FramesBetweenPresses;
            return;
        }

        if (--wait > 0 || CloseWatchedAd())
        {
            return;
        }

        for (var i = 0; i < candidates.Count; i++)
        {
            var o = candidates[i];
            if (!o.ActiveInHierarchy || o.GetComponent<Button>() is not { Interactable: true })
            {
                continue;
            }

            var centre = o.GetComponent<UiElement>()!.ComputeRect().Centre;
            if (Reaches(world.Ui.HitTest(centre), o))
            {
                world.Input.Tap(centre);
                wait = FramesBetweenPresses;
                return;
            }
        }
    }

    /// <summary>A full-screen ad covers the game: it is closed once it has been up for longer than a video plays.</summary>
    private bool CloseWatchedAd()
    {
        if (network?.ShowingAd is null)
        {
            adFrames = 0;
            return false;
        }

        if (++adFrames * GameSession.FrameSeconds > network.Settings.RewardedVideoSeconds + 0.5f
            && world.FindRoot("Ad Overlay")?.FindDeep("Close") is { } close)
        {
            world.Input.Tap(close.GetComponent<UiElement>()!.ComputeRect().Centre);
            wait = FramesBetweenPresses;
        }

        return true;
    }

    /// <summary>Every object that carries one of the button names, in the order of the names.</summary>
    private void FindCandidates()
    {
        candidates.Clear();
        var objects = world.Objects;
        foreach (var name in Buttons)
        {
            for (var i = 0; i < objects.Count; i++)
            {
                if (objects[i].Name == name && objects[i].GetComponent<Button>() is not null)
                {
                    candidates.Add(objects[i]);
                }
            }
        }
    }

    private static bool Reaches(UiElement? hit, SceneObject target)
    {
        for (var o = hit?.Owner; o is not null; o = o.Parent)
        {
            if (o == target)
            {
                return true;
            }
        }

        return false;
    }
}
