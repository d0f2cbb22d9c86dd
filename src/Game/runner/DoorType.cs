/*
 * Doors slides the whole piece for singleDoor; other values only shift its leaves in depth.
 */
namespace Game;

public enum DoorType
{
    singleDoor = 0,
    doubleDoor = 1,
    bothBlue = 2,
    bothRed = 3,
}
