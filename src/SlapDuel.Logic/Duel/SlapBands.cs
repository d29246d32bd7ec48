namespace SlapDuel.Logic.Duel;

/// <summary>The rating bands both evaluators share; a force on a bound rates the lower band.</summary>
public static class SlapBands
{
    public static SlapPower Rate(float force, float highBound)
    {
        if (force <= 0.2f)
        {
            return SlapPower.Fault;
        }

        if (force <= 0.5f)
        {
            return SlapPower.Weak;
        }

        if (force <= 0.75f)
        {
            return SlapPower.Middle;
        }

        if (force <= 0.8f)
        {
            return SlapPower.Middle2;
        }

        return force <= highBound ? SlapPower.High : SlapPower.Best;
    }
}
