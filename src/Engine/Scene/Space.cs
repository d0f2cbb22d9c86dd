namespace Engine;

/// <summary>The axes a rotation or translation is expressed in.</summary>
public enum Space
{
    /// <summary>Along the transform's own axes.</summary>
    Self,
    /// <summary>Along the world's axes.</summary>
    World,
}
