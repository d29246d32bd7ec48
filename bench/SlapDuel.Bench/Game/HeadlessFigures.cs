using System.Diagnostics;
using SlapDuel.Bench.Measuring;
using SlapDuel.Bench.Report;
using SlapDuel.Presentation.Text;

namespace SlapDuel.Bench.Game;

/// <summary>The game without a window: how fast a whole tournament plays, and what a fight's frames allocate.</summary>
internal static class HeadlessFigures
{
    private const string SpeedGroup = "Headless";
    private const string FightGroup = "Fight frame";
    private const int MaxTournamentFrames = 60 * 60 * 60;
    private const int FightFrames = 600;
    private const int SettleFrames = 50;
    private const int MaxWarmUpTournaments = 500;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(4);

    public static void Measure(BenchReport report)
    {
        // A method is compiled the first time it runs, and some run only in a game of the measured seed: tournaments
        // are played for a while first, that one among them, so the one measured runs compiled code only.
        var warmUp = Stopwatch.StartNew();
        for (var i = 0; i < MaxWarmUpTournaments && warmUp.Elapsed < WarmUpTime; i++)
        {
            PlayTournament(seed: i % 2 == 0 ? 1 : 2, out _, out _, out _);
        }

        if (!PlayTournament(seed: 1, out var frames, out var wall, out var session))
        {
            report.Problem($"headless: the scripted player did not win tournament 1 within {MaxTournamentFrames} frames");
            return;
        }

        var gameSeconds = frames * (double)GameSession.FrameSeconds;
        report.Add(SpeedGroup, "Tournament 1, game time", gameSeconds, "s", note: $"{frames} frames of 1/60 s; {session.Scenario}");
        report.Add(SpeedGroup, "Tournament 1, wall time", wall.TotalSeconds, "s");
        report.Add(SpeedGroup, "Speed", gameSeconds / wall.TotalSeconds, "x real time", Budget.AtLeast(2000));
        ReportErrors(report, session);

        MeasureFight(report);
    }

    private static bool PlayTournament(int seed, out int frames, out TimeSpan wall, out GameSession session)
    {
        // Timed from the first frame: start-up is a figure of its own.
        session = GameSession.Start(seed);
        var clock = Stopwatch.StartNew();
        for (frames = 0; frames < MaxTournamentFrames && session.Progress.GetTournament < 2; frames++)
        {
            session.Frame();
        }

        wall = clock.Elapsed;
        return session.Progress.GetTournament >= 2;
    }

    private static void MeasureFight(BenchReport report)
    {
        // Steady state: the second round's fight, once the meter is up; the tournaments before warmed the code up.
        // Online as far as the probe knows: offline, the game probes again every 30 seconds of play, and a probe's
        // request is made on the main thread, in whichever frame it falls.
        var session = GameSession.Start(seed: 3, online: true);
        var frames = 0;
        while (frames < MaxTournamentFrames && (session.Progress.GetRound < 2 || !session.IsAiming))
        {
            session.Frame();
            frames++;
        }

        if (!session.IsAiming)
        {
            report.Problem("fight frame: the second round's fight never began");
            return;
        }

        // A number's text is made once, the first time that number shows, and kept for the process: made now, so what
        // is counted is what the frames themselves allocate.
        for (var n = -999; n <= 4999; n++)
        {
            NumberText.Of(n);
        }

        // The services' answers come from other threads and are handled in a frame, some milliseconds after they were
        // asked for, which at this speed is hundreds of frames: those still in flight come in now, in frames of no time.
        for (var i = 0; i < SettleFrames; i++)
        {
            session.World.Step(0f);
            Thread.Sleep(1);
        }

        var ticks = new long[FightFrames];
        long allocated = 0;
        for (var i = 0; i < FightFrames; i++)
        {
            session.Play();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            session.Step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var ms = new double[FightFrames];
        for (var i = 0; i < FightFrames; i++)
        {
            ms[i] = ticks[i] * 1000.0 / Stopwatch.Frequency;
        }

        var times = new FrameTimes(ms);
        report.Add(FightGroup, "Update allocated per frame", (double)allocated / FightFrames, "bytes/frame", Budget.AtMost(0),
            $"engine and game update of {FightFrames} frames of round 2's fight (aiming, slaps, popups, crowd)");
        report.Add(FightGroup, "Update time, median", times.Median * 1000, "us");
        report.Add(FightGroup, "Update time, 99th percentile", times.P99 * 1000, "us");
        report.Add(FightGroup, "Update time, maximum", times.Max * 1000, "us", Budget.Below(1000));
        ReportErrors(report, session);
    }

    private static void ReportErrors(BenchReport report, GameSession session)
    {
        foreach (var error in session.Errors)
        {
            report.Problem("headless run logged: " + error);
        }
    }
}
