using System.Collections;
using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Text;

namespace SlapDuel.Presentation.Control;

/// <summary>
/// The force meter: an arrow swung by a clip across a scale, 1 at the centre and 0 at either end. The number beside the
/// arrow is the damage a slap would do at the arrow's place, as the hit counts it: it follows the swing and stays
/// with the arrow where it stopped.
/// </summary>
public sealed class SlapForceView : Component, ISlapForceView
{
    private readonly SceneObject foulText;
    private readonly SceneObject arrow;
    private readonly Animator animator;
    private readonly Label damage;
    private readonly Label tutorialText;
    private readonly SceneObject upgradeHint;
    private readonly Vector3 maxRightPoint;
    private readonly Vector3 centerPoint;
    private readonly Vector3 maxLeftPoint;
    private bool tutorialActive;
    private bool waitingForUpgrade;
    private ISlapDamage? slapDamage;
    private int shownDamage = int.MinValue;
    private HideAfterDelay hide;
    private Routine? hideRoutine;

    public SlapForceView(SceneObject foulText, SceneObject arrow, Animator animator, Label damage, Label tutorialText, SceneObject upgradeHint, Vector3 maxRightPoint, Vector3 centerPoint, Vector3 maxLeftPoint)
    {
        this.foulText = foulText;
        this.arrow = arrow;
        this.animator = animator;
        this.damage = damage;
        this.tutorialText = tutorialText;
        this.upgradeHint = upgradeHint;
        this.maxRightPoint = maxRightPoint;
        this.centerPoint = centerPoint;
        this.maxLeftPoint = maxLeftPoint;
        hide = new HideAfterDelay(this);
    }

    public void Show(float speed)
    {
        Owner.SetActive(true);
        waitingForUpgrade = false;
        ShowHint();
        animator.Speed = speed;
        ShowDamageAtArrow();
        foulText.SetActive(false);
    }

    public void SetTutorialActive(bool active)
    {
        tutorialActive = active;
        waitingForUpgrade &= active;
        ShowHint();
    }

    public void ShowUpgradeHint()
    {
        waitingForUpgrade = true;
        ShowHint();
    }

    public void Stop()
    {
        animator.Speed = 0f;
        ShowDamageAtArrow();
    }

    public float GetForce()
    {
        var p = arrow.LocalPosition;
        var end = centerPoint.X < p.X ? maxRightPoint : maxLeftPoint;
        return Vector3.Distance(p, end) / Vector3.Distance(centerPoint, end);
    }

    public void Hide(float delay, Action onHidden)
    {
        // The routine, its body and its wait are kept and run again each turn, so a slap allocates nothing; a hide
        // asked for while the last one still waits gets a body of its own.
        if (hideRoutine is { IsRunning: true })
        {
            hide = new HideAfterDelay(this);
            hideRoutine = null;
        }

        hideRoutine = StartRoutine(hide.Arm(delay, onHidden), hideRoutine);
    }

    public void ShowFoulText() => foulText.SetActive(true);

    /// <summary>The rule the number is read from: the player's slap, rated and counted as the hit will be.</summary>
    public void ShowDamageOf(ISlapDamage damageRule)
    {
        slapDamage = damageRule;
        ShowDamageAtArrow();
    }

    protected override void Update()
    {
        if (animator.Speed != 0f)
        {
            ShowDamageAtArrow();
        }
    }

    // Taps do nothing until the meter shows, so until then the hint asks for the purchase the meter waits for.
    private void ShowHint()
    {
        tutorialText.Owner.SetActive(tutorialActive && !waitingForUpgrade);
        upgradeHint.SetActive(tutorialActive && waitingForUpgrade);
    }

    private void ShowDamageAtArrow()
    {
        // Set only when the whole number changes, from texts made once: the swing makes no new string.
        var value = slapDamage?.DamageAt(GetForce()) ?? 0;
        if (value != shownDamage)
        {
            shownDamage = value;
            damage.Text = NumberText.Of(value);
        }
    }

    /// <summary>The hide routine: wait the delay, hide the meter, then run the callback.</summary>
    private sealed class HideAfterDelay : IEnumerator
    {
        private readonly SlapForceView view;
        private WaitForSeconds wait = new(0f);
        private Action? onHidden;
        private int step;

        public HideAfterDelay(SlapForceView view)
        {
            this.view = view;
        }

        public object? Current => step == 1 ? wait : null;

        public HideAfterDelay Arm(float delay, Action? onHidden)
        {
            if (wait.Seconds != delay)
            {
                wait = new WaitForSeconds(delay);
            }

            this.onHidden = onHidden;
            step = 0;
            return this;
        }

        public bool MoveNext()
        {
            step++;
            if (step == 1)
            {
                return true;
            }

            if (step == 2)
            {
                var callback = onHidden;
                onHidden = null;
                view.Owner.SetActive(false);
                callback?.Invoke();
            }

            return false;
        }

        public void Reset() => step = 0;
    }
}
