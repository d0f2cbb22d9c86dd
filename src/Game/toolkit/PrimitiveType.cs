namespace Game;

/// <summary>The built-in shapes <see cref="Crt.Pri"/> makes, each of unit size (the cylinder and capsule 2 tall, the plane 10 × 10).</summary>
public enum PrimitiveType
{
    /// <summary>A sphere one unit across.</summary>
    Sphere = 0,
    /// <summary>A capsule one unit across and two tall.</summary>
    Capsule = 1,
    /// <summary>A cylinder one unit across and two tall.</summary>
    Cylinder = 2,
    /// <summary>A cube of one unit.</summary>
    Cube = 3,
    /// <summary>A flat plane of 10 × 10 units, facing up.</summary>
    Plane = 4,
    /// <summary>A one-unit square facing -z.</summary>
    Quad = 5,
}
