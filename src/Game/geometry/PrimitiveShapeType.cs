namespace Game;

/// <summary>The primitives a <see cref="PrimitiveShape"/> builds.</summary>
public enum PrimitiveShapeType
{
    /// <summary>A box.</summary>
    Box = 0,
    /// <summary>A cone or truncated cone.</summary>
    Cone = 1,
    /// <summary>A closed cylinder.</summary>
    Cylinder = 2,
    /// <summary>A sphere of segments and rings.</summary>
    UvSphere = 3,
    /// <summary>A sphere from a subdivided icosahedron.</summary>
    IcoSphere = 4,
    /// <summary>A ring (doughnut).</summary>
    Torus = 5,
}
