using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Duel;

namespace SlapDuel.Presentation.UI;

/// <summary>A fighter's row of fault markers, lit in array order.</summary>
public sealed class FaultPanel : Component, IFaultPanel
{
    private readonly FaultView[] faultViews;

    public FaultPanel(FaultView[] faultViews)
    {
        this.faultViews = faultViews;
    }

    public void ActivateFault(int index)
    {
        // A third fault cannot happen in a fight; should one come, there is no marker to light.
        if ((uint)index >= (uint)faultViews.Length)
        {
            World.Log.Warning($"fault marker {index} does not exist on '{Owner.Name}'");
            return;
        }

        faultViews[index].Owner.SetActive(true);
    }

    public void ResetFault()
    {
        foreach (var view in faultViews)
        {
            view.Owner.SetActive(false);
        }
    }
}
