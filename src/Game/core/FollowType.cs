namespace Game;

/// <summary>Style of the competitors' name tags and pointers.</summary>
public enum FollowType
{
    /// <summary>No name tags and no pointers.</summary>
    None = 0,
    /// <summary>Name tags drawn in the HUD over competitors on screen; no pointers to those off screen.</summary>
    Hud = 1,
    /// <summary>HUD name tags, and edge pointers to competitors off screen.</summary>
    HudPointer = 2,
    /// <summary>HUD name tags, and bare edge pointers (no name or distance) to competitors off screen.</summary>
    HudPointerOff = 3,
    /// <summary>Name tags that follow the competitors in the world; no pointers.</summary>
    Follow = 4,
    /// <summary>Following name tags, and edge pointers to competitors off screen.</summary>
    FollowPointer = 5,
    /// <summary>Following name tags, and bare edge pointers (no name or distance) to competitors off screen.</summary>
    FollowPointerOff = 6,
}
