using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Presentation.Animations;

/// <summary>
/// Hands the player's driver the headless body while the camera looks out of the player's eyes, and the full body
/// otherwise; the animation in progress carries on from one body to the other.
/// </summary>
public sealed class HeadlessBodySwitcher : IUserCharacterSetter
{
    private readonly IFighterAnimationDriver userDriver;
    private readonly ICharacterAnimations headlessBody;
    private ICharacterAnimations? userBody;

    public HeadlessBodySwitcher(IFighterAnimationDriver userDriver, ICharacterAnimations headlessBody)
    {
        this.userDriver = userDriver;
        this.headlessBody = headlessBody;
    }

    /// <summary>Places a new full body where the headless one stands and dresses the headless one like it; the body stays hidden.</summary>
    public void SetUserCharacter(ICharacterAnimations body)
    {
        userBody?.DestroyController();
        body.SetPosition(headlessBody.Position);
        body.SetRotation(headlessBody.Rotation);
        headlessBody.SetMaterial(body.Material);
        userBody = body;
    }

    public void SwitchToHeadlessBody() => userDriver.SetCharacter(headlessBody, destroyPrevious: false);

    public void SwitchToFullBody()
    {
        if (userBody is not null)
        {
            userDriver.SetCharacter(userBody, destroyPrevious: false);
        }
    }
}
