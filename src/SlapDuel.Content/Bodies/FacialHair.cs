/*
 * Selects the facial hair BodyBuilder models; None adds no mesh.
 */
namespace SlapDuel.Content.Bodies;

public enum FacialHair
{
    None,
    Moustache,
    Beard,
    Stubble,
}
