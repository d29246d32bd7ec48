using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>Stands in for each step that opens a round (announcement, offline check, coin toss, fight start) and logs it.</summary>
public sealed class RecordingRoundStart : IRoundStartAnnouncer, ICoinTossFlow, IOfflineEarnings, ITurnSequencer
{
    private readonly CallLog log;

    public RecordingRoundStart(CallLog log)
    {
        this.log = log;
    }

    public bool IsEarningsChecked { get; set; }

    public bool IsOfferOpen { get; set; }

    public void AnnounceRoundStart() => log.Add("announce");

    public void StartCoinToss() => log.Add("coinToss");

    public void Reset() => IsEarningsChecked = false;

    public void BeginRound() => log.Add("beginRound");

    public void StartFight(int firstTurnIndex) => log.Add($"startFight({firstTurnIndex})");
}
