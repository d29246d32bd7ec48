/*
 * Names the text alignments a Label can take; Label defaults to Center.
 */
namespace SlapDuel.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
