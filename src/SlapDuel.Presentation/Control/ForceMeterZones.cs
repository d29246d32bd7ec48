using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Presentation.Control;

/// <summary>
/// Paints the meter's rating zones each time the meter is shown: nested bands centred on the scale, one per rating
/// from Fault (the whole scale) to Best (the middle), each as wide as the forces that rate at least that high. With
/// the player's evaluator the zones follow the player's bands as they narrow over the tournaments.
/// </summary>
public sealed class ForceMeterZones : Component
{
    private const int Samples = 400;

    // Where the player's High band ends in the first fight, before the Best band starts to narrow.
    private const float FirstFightHighBound = 0.9f;

    private readonly UiImage[] zones;
    private readonly float halfWidth;
    private ISlapPowerEvaluator? evaluator;

    /// <param name="zones">One image per rating from Fault to Best, each anchored on the scale's centre.</param>
    /// <param name="halfWidth">Half the scale's width: the distance from the centre to either end.</param>
    public ForceMeterZones(UiImage[] zones, float halfWidth)
    {
        this.zones = zones;
        this.halfWidth = halfWidth;
    }

    /// <summary>Paints the zones from the player's own bands from the next showing on.</summary>
    public void UseEvaluator(ISlapPowerEvaluator playerEvaluator)
    {
        evaluator = playerEvaluator;
        Paint();
    }

    protected override void OnEnable() => Paint();

    private void Paint()
    {
        for (var z = 0; z < zones.Length; z++)
        {
            var lowest = LowestForceRatedAtLeast((SlapPower)z);
            var size = zones[z].SizeDelta;
            zones[z].SizeDelta = new Vector2(2f * halfWidth * (1f - lowest), size.Y);
        }
    }

    private float LowestForceRatedAtLeast(SlapPower rating)
    {
        for (var i = 0; i <= Samples; i++)
        {
            var force = i / (float)Samples;
            if (Rate(force) >= rating)
            {
                return force;
            }
        }

        return 1f;
    }

    private SlapPower Rate(float force) => evaluator?.EvaluatePower(force) ?? SlapBands.Rate(force, FirstFightHighBound);
}
