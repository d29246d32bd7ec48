/*
 * Appends the presses and releases it receives to a list that the test hands in, so receivers
 * sharing one list show the order in which they were told.
 */
using SlapDuel.Engine.Input;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Engine.Tests.UI;

/// <summary>A custom press receiver that writes "name.down" and "name.up-inside" / "name.up-outside".</summary>
internal sealed class PressRecorder(List<string> calls, string name) : Component, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEvent e) => calls.Add(name + ".down");

    public void OnPointerUp(PointerEvent e, bool inside) => calls.Add(name + (inside ? ".up-inside" : ".up-outside"));
}
