/*
 * Answers as a fighter with no fight logic behind it: calls are counted, kept in properties or
 * logged under the who prefix, and damage is fixed. PlayWin is the one method that holds its
 * callback, for the test to fire. IsDead and IsDisqualified change only when set from outside, not
 * through ApplyHit or AddFault.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

/// <summary>A fighter that records what the round flows and pickers ask of it; the test shows the win pose with <see cref="ShowWin"/>.</summary>
public sealed class RecordingFighter : IFighter
{
    private readonly CallLog? log;
    private readonly string who;
    private Action? winShown;

    public RecordingFighter(CallLog? log = null, string who = "fighter")
    {
        this.log = log;
        this.who = who;
    }

    public bool IsDead { get; set; }

    public bool IsDisqualified { get; set; }

    public string? DisplayName { get; private set; }

    public ICharacterAnimations? Character { get; private set; }

    public int ResetCount { get; private set; }

    public int RefreshMaxHealthCount { get; private set; }

    /// <summary>
    /// Null until PlayWin is called, which tells no win at all from a win that was not a
    /// champion's.
    /// </summary>
    public bool? LastWinWasChampion { get; private set; }

    public void SetDisplayName(string name)
    {
        DisplayName = name;
        log?.Add($"{who}.SetDisplayName({name})");
    }

    public void RefreshMaxHealth()
    {
        RefreshMaxHealthCount++;
        log?.Add($"{who}.RefreshMaxHealth");
    }

    /// <summary>
    /// Neither callback is called or stored, so a flow that waits for the slap to land or end gets
    /// no further with this fake.
    /// </summary>
    public void PlaySlap(float force, SlapPower rating, Action<float>? onSlapReachedFace, Action? onEnded) =>
        log?.Add($"{who}.PlaySlap");

    /// <summary>
    /// Gives 1 whatever the force, and leaves the rating as it came although it is passed by ref.
    /// </summary>
    public int ComputeDamage(float force, ref SlapPower rating) => 1;

    public int DamageFor(float force, SlapPower rating) => 1;

    public void ApplyHit(int damage, SlapPower rating, bool attackerDisqualified, Action? onEnded) => log?.Add($"{who}.ApplyHit");

    public void AddFault() => log?.Add($"{who}.AddFault");

    public void Reset()
    {
        // Only the call is counted; IsDead, IsDisqualified and the other recorded values stay as
        // they were.
        ResetCount++;
        log?.Add($"{who}.Reset");
    }

    public void PlayIdle() => log?.Add($"{who}.PlayIdle");

    public void PlayWin(Action? onEnded, bool champion)
    {
        LastWinWasChampion = champion;
        winShown = onEnded;
        log?.Add($"{who}.PlayWin({champion})");
    }

    public void SetCharacter(ICharacterAnimations character, bool destroyPrevious)
    {
        Character = character;
        log?.Add($"{who}.SetCharacter({destroyPrevious})");
    }

    /// <summary>The win clip reports that the win pose has been shown.</summary>
    public void ShowWin() => Pending.Fire(ref winShown);
}
