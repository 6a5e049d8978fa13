/*
 * Gives each contact side its own bit so they combine: Sides with Below is 5.
 */
namespace Ashfront.Platform.Physics;

[Flags]
public enum MoveContacts
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
