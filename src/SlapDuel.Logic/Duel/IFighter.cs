namespace SlapDuel.Logic.Duel;

/// <summary>One side of the duel: health, faults, the memory of its last rating, and its clips.</summary>
public interface IFighter
{
    bool IsDead { get; }

    /// <summary>True once the fighter has made its second fault.</summary>
    bool IsDisqualified { get; }

    void SetDisplayName(string name);

    /// <summary>Takes up a new maximum health from the stats, keeping the missing health the same.</summary>
    void RefreshMaxHealth();

    /// <summary>Plays the slap clip of <paramref name="rating"/>; the contact frame calls <paramref name="onSlapReachedFace"/> with the force.</summary>
    void PlaySlap(float force, SlapPower rating, Action<float>? onSlapReachedFace, Action? onEnded);

    /// <summary>The damage of a slap; turns <paramref name="rating"/> from Best into Critical for a second Best in a row.</summary>
    int ComputeDamage(float force, ref SlapPower rating);

    /// <summary>The damage <see cref="ComputeDamage"/> would give now, Critical included, without remembering the rating.</summary>
    int DamageFor(float force, SlapPower rating);

    /// <summary>Takes a hit and plays the hit or knock-out clip; <paramref name="onEnded"/> comes when that clip ends.</summary>
    void ApplyHit(int damage, SlapPower rating, bool attackerDisqualified, Action? onEnded);

    void AddFault();

    /// <summary>Full health, idle pose, no faults, no remembered rating.</summary>
    void Reset();

    void PlayIdle();

    void PlayWin(Action? onEnded, bool champion);

    void SetCharacter(ICharacterAnimations character, bool destroyPrevious);
}
