namespace SlapDuel.Engine.Animation;

/// <summary>A transition's test of one bool parameter.</summary>
public readonly record struct AnimatorCondition(string Parameter, bool Value)
{
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, true);

    public static AnimatorCondition IsFalse(string parameter) => new(parameter, false);
}
