using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.UI;

/// <summary>
/// Grows and shrinks a label's font and outline with the scale of its object and its parents, so a clip that scales a
/// popup scales its text too (a scale alone only resizes the label's rectangle).
/// </summary>
public sealed class LabelScaler : Component
{
    private readonly Label label;
    private readonly float fontSize;
    private readonly float outline;

    public LabelScaler(Label label)
    {
        this.label = label;
        fontSize = label.FontSize;
        outline = label.Outline;
    }

    protected override void Update()
    {
        var scale = 1f;
        for (var o = label.Owner; o is not null; o = o.Parent)
        {
            scale *= o.LocalScale.Y;
        }

        label.FontSize = fontSize * scale;
        label.Outline = outline * scale;
    }
}
