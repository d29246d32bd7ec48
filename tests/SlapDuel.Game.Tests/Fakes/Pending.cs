namespace SlapDuel.Game.Tests.Fakes;

/// <summary>Helpers for the one-shot callback slots of the fakes.</summary>
public static class Pending
{
    /// <summary>Takes the callback out of its slot, then invokes it, so a callback that re-arms the slot keeps its new value.</summary>
    public static void Fire(ref Action? slot)
    {
        var callback = slot;
        slot = null;
        callback?.Invoke();
    }
}
