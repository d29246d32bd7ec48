/*
 * Checks that AnnounceRoundStart sends one Start event and writes the captions once, taking
 * tournament and round from the saved progress. The event carries them as text and the captions as
 * plain numbers.
 */
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Logic.Tournament;

public class RoundStartAnnouncerTests
{
    [Theory]
    [InlineData(1, 1, "00001", "00001")]
    [InlineData(3, 2, "00003", "00002")]
    [InlineData(12, 4, "00012", "00004")]
    [InlineData(123456, 1, "123456", "00001")]
    public void EveryRoundStartSendsStartWithFiveDigitNumbersThenWritesTheCaptions(int tournament, int round, string tournamentText, string roundText)
    {
        var log = new CallLog();
        var analytics = new RecordingAnalytics(log);
        var ui = new RecordingGameplayUI(log);

        new RoundStartAnnouncer(ui, SavedProgress.At(tournament, round), analytics).AnnounceRoundStart();

        // Five digits are a minimum width: 12 becomes "00012", while 123456 keeps its six digits
        // and is not cut.
        Assert.Equal(
            new RecordingAnalytics.Sent(ProgressionStatus.Start, ApplicationVersion.Text, tournamentText, roundText, null),
            Assert.Single(analytics.Events));
        Assert.Equal((tournament, round), Assert.Single(ui.Rounds));
        // Both fakes write to one log, so its first entry shows that the event goes out before the
        // captions.
        Assert.StartsWith("analytics.", log.Entries[0], StringComparison.Ordinal);
    }

    [Fact]
    public void TheVersionSentIsTheReleaseWithoutTheCommit()
    {
        var analytics = new RecordingAnalytics(new CallLog());

        new RoundStartAnnouncer(new RecordingGameplayUI(new CallLog()), SavedProgress.At(1, 1), analytics).AnnounceRoundStart();

        // ToString(3) keeps three parts of the assembly version, so a fourth part or a commit
        // suffix in the text would fail here.
        Assert.Equal(typeof(ApplicationVersion).Assembly.GetName().Version!.ToString(3), Assert.Single(analytics.Events).Version);
    }
}
