namespace SlapDuel.Logic.Progress;

/// <summary>The gate through which every round starts.</summary>
public interface IOfflineEarnings
{
    /// <summary>True once the offline check of this launch, or of this return from the background, has run.</summary>
    bool IsEarningsChecked { get; }

    /// <summary>True while the offer is on screen: until it is paid, the time it counts is still owed.</summary>
    bool IsOfferOpen { get; }

    /// <summary>Re-arms the check for the next round start.</summary>
    void Reset();

    /// <summary>Announces the round, then offers the coins earned while away or starts the coin toss.</summary>
    void BeginRound();
}
