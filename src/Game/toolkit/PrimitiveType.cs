namespace Game;

/// <summary>The built-in shapes <see cref="Crt.Pri"/> makes, each of unit size (the cylinder and capsule 2 tall, the plane 10 × 10).</summary>
public enum PrimitiveType
{
    Sphere = 0,
    Capsule = 1,
    Cylinder = 2,
    Cube = 3,
    Plane = 4,
    Quad = 5,
}
