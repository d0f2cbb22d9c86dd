namespace Game;

/// <summary>How a <see cref="Doors"/> piece behaves.</summary>
public enum DoorType
{
    /// <summary>One door that slides sideways.</summary>
    singleDoor = 0,
    /// <summary>Two leaves that stay in place.</summary>
    doubleDoor = 1,
    /// <summary>Two blue leaves that stay in place.</summary>
    bothBlue = 2,
    /// <summary>Two red leaves that stay in place.</summary>
    bothRed = 3,
}
