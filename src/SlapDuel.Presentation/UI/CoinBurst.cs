/*
 * Each time the object is enabled, the coins are placed at zero and tweened to their targets over
 * 0.8 seconds, through setters built once in the constructor. Coins and targets are paired by
 * index, so there must be at least as many targets as coins.
 */
using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.Tweening;
using SlapDuel.Engine.UI;

namespace SlapDuel.Presentation.UI;

/// <summary>The coin effect: each time it is shown, its coins spring from the middle out to their places.</summary>
public sealed class CoinBurst : Component
{
    private const float FlySeconds = 0.8f;

    private readonly UiImage[] coins;
    private readonly Vector2[] targets;
    private readonly Action<Vector3>[] setters;

    public CoinBurst(UiImage[] coins, Vector2[] targets)
    {
        this.coins = coins;
        this.targets = targets;
        setters = new Action<Vector3>[coins.Length];
        for (var i = 0; i < coins.Length; i++)
        {
            // Each setter needs its own local: capturing i would leave them all reading the loop's
            // final value, one past the last coin.
            var coin = coins[i];
            setters[i] = v => coin.AnchoredPosition = new Vector2(v.X, v.Y);
        }
    }

    protected override void OnEnable()
    {
        for (var i = 0; i < coins.Length; i++)
        {
            coins[i].AnchoredPosition = Vector2.Zero;
            World.Tweens.Vector(coins[i].Owner, Vector3.Zero, new Vector3(targets[i], 0f), FlySeconds, Ease.InOutSine, setters[i]);
        }
    }
}
