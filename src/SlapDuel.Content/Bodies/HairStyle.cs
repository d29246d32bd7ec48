/*
 * Lists hair choices for a body, with Bald as the zero default.
 */
namespace SlapDuel.Content.Bodies;

public enum HairStyle
{
    Bald,
    Short,
    Long,
    Ponytail,
    Bun,
    Mohawk,
    Afro,
    Quiff,
}
