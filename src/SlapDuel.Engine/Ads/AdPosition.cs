/*
 * Names the two screen edges a banner can be constructed with.
 */
namespace SlapDuel.Engine.Ads;

public enum AdPosition
{
    Top = 0,
    Bottom = 1,
}
