using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using SlapDuel.Content;
using SlapDuel.Engine.Ads;
using SlapDuel.Engine.Analytics;
using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Storage;
using SlapDuel.Engine.UI;
using SlapDuel.Presentation.Control;
using SlapDuel.Services.Ads;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>
/// Plays the real scene "Main" headless, the way a player would: fixed 1/60 s frames, presses on UI elements found by
/// object name, and waits that give up after a bounded number of frames instead of hanging. The wall clock moves with
/// the frames; the random source is seeded; progress lives in the given store. The services run on stand-ins: an ad
/// network that loads at once, a configuration server that answers at once, a fixed internet probe, and analytics
/// written to a temporary file that <see cref="ProgressionEvents"/> reads back.
/// </summary>
public sealed class GameDriver : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public const string Meter = "SlapForceView";
    public const string Interstitial = "Interstitial";
    public const string RewardedVideo = "Rewarded Video";

    /// <summary>The screens that end a fight, in the order they are looked for.</summary>
    public static readonly string[] ResultScreens = ["WinView", "ContinueView", "FailedView"];

    /// <summary>A generous bound for one wait: two minutes of game time.</summary>
    public const int DefaultMaxFrames = 120 * 60;

    /// <summary>Real time allowed for the services' background answers (probe, download) after a launch.</summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(10);

    private readonly string folder;
    private readonly List<string> script = new();
    private bool ownsFolder = true;

    /// <param name="seed">Seeds the random source: the same seed and presses give the same game.</param>
    /// <param name="preferences">The saved progress; a fresh install when null.</param>
    /// <param name="clock">The wall clock; moved by every frame stepped.</param>
    /// <param name="configText">The configuration the server stub serves; null makes every download fail.</param>
    /// <param name="online">What the internet probe answers.</param>
    public GameDriver(int seed = 1, IPreferences? preferences = null, SteppedClock? clock = null, string? configText = ConfigServerStub.AdsOnConfig, bool online = true)
        : this(seed, preferences, clock, configText, online, Path.Combine(Path.GetTempPath(), "slapduel-scene-" + Guid.NewGuid().ToString("N")))
    {
    }

    private GameDriver(int seed, IPreferences? preferences, SteppedClock? clock, string? configText, bool online, string folder)
    {
        Seed = seed;
        ConfigText = configText;
        Online = online;
        this.folder = folder;
        Preferences = preferences ?? new MemoryPreferences();
        Clock = clock ?? new SteppedClock();
        World = new World(new WorldOptions { Log = Log, Clock = Clock, Random = new SeededRandom(seed), Preferences = Preferences });
        Ads = new AdNetworkSettings { LoadLatencySeconds = 0f, RewardedVideoSeconds = 1f };
        World.Services.Register(new AdNetwork(World, Ads));
        World.Services.Register(new AnalyticsService(AnalyticsFile, Log, Clock));
        World.Services.Register(new EncryptedPreferences());
        World.Services.Register<IInternetProbe>(new FixedInternetProbe(online));
        World.Services.Register(new HttpClient(new ConfigServerStub(configText)));
        MainScene.Register(World);
    }

    public int Seed { get; }

    public string? ConfigText { get; }

    public bool Online { get; }

    /// <summary>The simulated ad network's behaviour; change it between frames.</summary>
    public AdNetworkSettings Ads { get; }

    public string AnalyticsFile => Path.Combine(folder, "analytics.jsonl");

    public World World { get; }

    public RecordingLog Log { get; } = new();

    public IPreferences Preferences { get; }

    public SteppedClock Clock { get; }

    /// <summary>
    /// Every press made so far, in the desktop host's input-script form ("FRAME:tap:X,Y", "FRAME:touch" joined by ';',
    /// frames counted from 1): with the same seed and 1/60 s frames the window plays the same game.
    /// </summary>
    public string InputScript => string.Join(";", script);

    /// <summary>Frames stepped since the launch.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// Loads the scene "Main" (its start-up runs inside this call, before the first frame), then runs frames of no game
    /// time until the services' background answers have come back, so that every later frame is the same on every run.
    /// </summary>
    public GameDriver Launch()
    {
        World.LoadScene(MainScene.Name);
        Settle();
        return this;
    }

    /// <summary>Quits this game and launches a new one on the same store, clock and analytics file, as a player reopening the app.</summary>
    public GameDriver Relaunch(int? seed = null)
    {
        World.Quit();
        ownsFolder = false;
        return new GameDriver(seed ?? Seed, Preferences, Clock, ConfigText, Online, folder).Launch();
    }

    /// <summary>Every progression event written so far, oldest first.</summary>
    public IReadOnlyList<ProgressionRecord> ProgressionEvents()
    {
        var events = new List<ProgressionRecord>();
        if (!File.Exists(AnalyticsFile))
        {
            return events;
        }

        foreach (var line in File.ReadAllLines(AnalyticsFile))
        {
            using var json = JsonDocument.Parse(line);
            var e = json.RootElement;
            events.Add(new ProgressionRecord(
                e.GetProperty("status").GetString()!,
                e.GetProperty("progression02").GetString()!,
                e.GetProperty("progression03").GetString()!,
                e.TryGetProperty("score", out var score) ? score.GetInt32() : null));
        }

        return events;
    }

    public void Dispose()
    {
        if (ownsFolder && Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            World.Step(FrameSeconds);
            Frames++;
        }
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until <paramref name="condition"/> holds (checked before each frame); returns the frames it took.</summary>
    /// <exception cref="TimeoutException">The condition did not hold within <paramref name="maxFrames"/> frames.</exception>
    public int RunUntil(Func<bool> condition, string what, int maxFrames = DefaultMaxFrames)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Step();
        }

        throw new TimeoutException($"{what} did not happen within {maxFrames} frames (frame {Frames}); shown: {DescribeShown()}");
    }

    /// <summary>Waits until the named object is shown.</summary>
    public int WaitFor(string path, int maxFrames = DefaultMaxFrames) =>
        RunUntil(() => IsShown(path), $"'{path}' shown", maxFrames);

    /// <summary>
    /// The first shown object at <paramref name="path"/>: an object name, or names separated by '/' where each later
    /// name is searched among the shown objects below the one before ("WinView/Round2/Win"); null when none is shown.
    /// </summary>
    public SceneObject? FindShown(string path)
    {
        var names = path.Split('/');
        var objects = World.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Name != names[0] || o.IsDestroyed || !o.ActiveInHierarchy)
            {
                continue;
            }

            for (var k = 1; k < names.Length && o is not null; k++)
            {
                o = FindShownBelow(o, names[k]);
            }

            if (o is not null)
            {
                return o;
            }
        }

        return null;
    }

    public bool IsShown(string path) => FindShown(path) is not null;

    /// <summary>The text of the shown label of that name (or of the first label below that object).</summary>
    public string Text(string path)
    {
        var o = FindShown(path) ?? throw new InvalidOperationException($"'{path}' is not shown");
        var label = o.GetComponent<Label>() ?? o.GetComponentInChildren<Label>()
            ?? throw new InvalidOperationException($"'{path}' holds no label");
        return label.Text;
    }

    /// <summary>
    /// Taps the centre of the shown UI element of that name and runs the frame that delivers it. The tap must reach the
    /// element (or something inside it): a press a player could not make, because the element is covered, is an error.
    /// </summary>
    public void Press(string path)
    {
        var o = FindShown(path) ?? throw new InvalidOperationException($"cannot press '{path}': it is not shown; shown: {DescribeShown()}");
        var element = o.GetComponent<UiElement>() ?? throw new InvalidOperationException($"cannot press '{path}': it is no UI element");
        var centre = element.ComputeRect().Centre;
        var hit = World.Ui.HitTest(centre);
        if (hit is null || !IsWithin(hit.Owner, o))
        {
            throw new InvalidOperationException($"cannot press '{path}': '{hit?.Owner.Name ?? "nothing"}' takes the press at its centre");
        }

        Tap(centre);
    }

    /// <summary>Waits for the named element, then presses it.</summary>
    public void WaitAndPress(string path, int maxFrames = DefaultMaxFrames)
    {
        WaitFor(path, maxFrames);
        RunUntil(() => CanPress(path), $"'{path}' pressable", maxFrames);
        Press(path);
    }

    /// <summary>Whether the named element is shown, interactable (for a button) and not covered at its centre.</summary>
    public bool CanPress(string path)
    {
        var o = FindShown(path);
        if (o?.GetComponent<UiElement>() is not { } element)
        {
            return false;
        }

        if (o.GetComponent<Button>() is { Interactable: false })
        {
            return false;
        }

        var hit = World.Ui.HitTest(element.ComputeRect().Centre);
        return hit is not null && IsWithin(hit.Owner, o);
    }

    public void Tap(Vector2 canvasPosition)
    {
        script.Add(string.Create(CultureInfo.InvariantCulture, $"{Frames + 1}:tap:{canvasPosition.X},{canvasPosition.Y}"));
        World.Input.Tap(canvasPosition);
        Step();
    }

    /// <summary>A press of Space: a touch of the screen itself.</summary>
    public void TouchScreen()
    {
        script.Add(string.Create(CultureInfo.InvariantCulture, $"{Frames + 1}:touch"));
        World.Input.TouchScreen();
        Step();
    }

    /// <summary>Frames of no game time, with short real waits, until the probe and the download have answered.</summary>
    public void Settle()
    {
        var clock = Stopwatch.StartNew();
        while (!Log.Contains("isInternetAvailable") || !(Log.Contains("configuration downloaded") || Log.Contains("configuration download failed")))
        {
            if (clock.Elapsed > SettleTime)
            {
                throw new TimeoutException($"the services did not answer within {SettleTime.TotalSeconds} s");
            }

            World.Step(0f);
            Thread.Sleep(1);
        }

        // The ads initialised by the parse load at the end of the next frame.
        World.Step(0f);
        World.Step(0f);
    }

    /// <summary>Whether an interstitial or a rewarded video covers the screen.</summary>
    public bool IsAdShowing => IsShown(Interstitial) || IsShown(RewardedVideo);

    /// <summary>The force meter's force for the arrow where it is now.</summary>
    public float MeterForce => World.FindComponent<SlapForceView>()?.GetForce() ?? 0f;

    /// <summary>Closes the interstitial or rewarded video on screen with its close button.</summary>
    public void CloseAd() => Press(IsShown(RewardedVideo) ? RewardedVideo + "/Close" : Interstitial + "/Close");

    /// <summary>Waits for the force meter to swing through a force within the bounds, then touches the screen to stop it there.</summary>
    public void SlapWithin(float minForce, float maxForce, int maxFrames = DefaultMaxFrames)
    {
        float? last = null;
        RunUntil(
            () =>
            {
                if (!IsShown(Meter))
                {
                    last = null;
                    return false;
                }

                // A frozen arrow (the meter stopped and hiding) does not count as swinging.
                var force = MeterForce;
                var swinging = last is { } previous && previous != force;
                last = force;
                return swinging && force >= minForce && force <= maxForce;
            },
            $"a swinging meter at a force from {minForce} to {maxForce}",
            maxFrames);
        TouchScreen();
    }

    /// <summary>
    /// Plays the player's turns, each slap stopped at a force within the bounds, until a result screen opens, closing
    /// any interstitial on the way; returns the name of that screen ("WinView", "ContinueView" or "FailedView").
    /// </summary>
    public string PlayFight(float minForce, float maxForce = 1f, int maxFrames = DefaultMaxFrames * 5)
    {
        float? last = null;
        for (var frame = 0; frame < maxFrames; frame++)
        {
            foreach (var screen in ResultScreens)
            {
                if (IsShown(screen))
                {
                    return screen;
                }
            }

            if (IsAdShowing)
            {
                CloseAd();
                continue;
            }

            float? force = IsShown(Meter) ? MeterForce : null;
            var swinging = force is { } now && last is { } previous && now != previous;
            last = force;
            if (swinging && force >= minForce && force <= maxForce)
            {
                TouchScreen();
                last = null;
                continue;
            }

            Step();
        }

        throw new TimeoutException($"the fight did not end within {maxFrames} frames; shown: {DescribeShown()}");
    }

    /// <summary>The round icons of a result screen, one letter per round: W won, F failed, - not played.</summary>
    public string RoundIcons(string screen)
    {
        var icons = new char[4];
        for (var i = 0; i < icons.Length; i++)
        {
            var round = $"{screen}/Round{i + 1}";
            icons[i] = IsShown(round + "/Win") ? 'W' : IsShown(round + "/Lose") ? 'F' : '-';
        }

        return new string(icons);
    }

    public void Pause() => World.SetPaused(true);

    public void Resume() => World.SetPaused(false);

    /// <summary>The names of the shown objects that carry a button, for failure messages.</summary>
    public string DescribeShown()
    {
        var names = new List<string>();
        foreach (var o in World.Objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<Button>() is not null)
            {
                names.Add(o.Name);
            }
        }

        return names.Count == 0 ? "no buttons" : string.Join(", ", names);
    }

    private static SceneObject? FindShownBelow(SceneObject parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.IsDestroyed || !child.ActiveInHierarchy)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            if (FindShownBelow(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static bool IsWithin(SceneObject? o, SceneObject ancestor)
    {
        for (; o is not null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
