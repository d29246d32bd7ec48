/*
 * Tells a press from a release; a tap queues Down, then Up.
 */
namespace SlapDuel.Engine.Input;

public enum PointerPhase
{
    Down,
    Up,
}
