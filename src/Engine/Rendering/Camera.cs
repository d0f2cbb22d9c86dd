namespace Engine;

/// <summary>
/// A perspective camera at its object's placement, looking along the object's forward (+z). Its view covers the
/// whole screen. <see cref="View"/> maps world to camera space (left-handed, x right, y up, z forward) and
/// <see cref="Projection"/> camera space to clip space (see <see cref="Matrix4.Perspective"/>).
/// Screen points are pixels with the origin bottom-left; viewport points run 0 … 1; both carry the depth along
/// the camera's forward in z.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that makes a camera <see cref="Main"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    private float _aspect = -1;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>Distance of the near clipping plane.</summary>
    public float NearClip { get; set; } = 0.3f;
    /// <summary>Distance of the far clipping plane; unless <see cref="Fog"/> is set, the fog ends near it too.</summary>
    public float FarClip { get; set; } = 1000f;
    /// <summary>The distance fog this camera sees; none: <see cref="Engine.Fog.Default"/> of <see cref="FarClip"/>.</summary>
    public Fog? Fog { get; set; }
    /// <summary>The fog drawn: <see cref="Fog"/>, or the default one of <see cref="FarClip"/> when that is not set.</summary>
    public Fog DrawnFog => Fog ?? Engine.Fog.Default(FarClip);
    /// <summary>The sky behind everything (drawn deeper towards the top).</summary>
    public Col Background { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);
    /// <summary>What the world's light (the sun and the ambient) is multiplied by as this camera sees it: white leaves it as it is, darker dims it (a night).</summary>
    public Col LightTint { get; set; } = new(1, 1, 1, 1);
    /// <summary>Cameras draw in ascending depth; the last one drawn ends on top.</summary>
    public int Depth { get; set; }

    /// <summary>The screen's width in pixels.</summary>
    public int PixelWidth => Input.ScreenWidth;
    /// <summary>The screen's height in pixels.</summary>
    public int PixelHeight => Input.ScreenHeight;

    /// <summary>Width / height; follows the screen unless set (<see cref="ResetAspect"/> returns to following).</summary>
    public float Aspect
    {
        get => _aspect > 0 ? _aspect : (float)PixelWidth / Math.Max(1, PixelHeight);
        set => _aspect = value;
    }

    /// <summary>Makes <see cref="Aspect"/> follow the screen again.</summary>
    public void ResetAspect() => _aspect = -1;

    /// <summary>The first enabled camera on an active object tagged "MainCamera"; none when there is no such camera.</summary>
    public static Camera? Main
    {
        get
        {
            var all = RenderScene.Cameras;
            for (int i = 0; i < all.Count; i++)
                if (all[i].SceneObject.CompareTag(MainCameraTag)) return all[i];
            return null;
        }
    }

    /// <summary>The camera the renderer is drawing with, set by the renderer for the duration of a draw.</summary>
    public static Camera? Current { get; set; }

    /// <summary>World to camera space (the camera looks along its +z).</summary>
    public Matrix4 View
    {
        get
        {
            var t = Transform;
            return Matrix4.Rotate(Q.Inv(t.Rotation)) * Matrix4.Translate(-t.Position);
        }
    }

    /// <summary>Camera space to clip space: the perspective of <see cref="FieldOfView"/>, <see cref="Aspect"/> and the clip planes.</summary>
    public Matrix4 Projection => Matrix4.Perspective(FieldOfView, Aspect, NearClip, FarClip);

    /// <summary>World to clip space.</summary>
    public Matrix4 ViewProjection => Projection * View;

    /// <summary>A world point in the viewport: x and y 0 … 1 from the bottom left, z the distance along the camera's forward.</summary>
    public V3 WorldToViewportPoint(V3 world)
    {
        var clip = ViewProjection.Multiply(new V4(world.x, world.y, world.z, 1));
        float w = clip.w;
        // A point in the camera's plane has no projection; keep it finite.
        if (MathF.Abs(w) < 1e-6f) w = w < 0 ? -1e-6f : 1e-6f;
        return new V3((clip.x / w + 1) * 0.5f, (clip.y / w + 1) * 0.5f, clip.w);
    }

    /// <summary>A world point on the screen: x and y in pixels from the bottom left, z the distance along the camera's forward.</summary>
    public V3 WorldToScreenPoint(V3 world)
    {
        var v = WorldToViewportPoint(world);
        return new V3(v.x * PixelWidth, v.y * PixelHeight, v.z);
    }

    /// <summary>Screen pixels to viewport fractions (z kept).</summary>
    public V3 ScreenToViewportPoint(V3 screen) => new(screen.x / PixelWidth, screen.y / PixelHeight, screen.z);

    /// <summary>Viewport fractions to screen pixels (z kept).</summary>
    public V3 ViewportToScreenPoint(V3 viewport) => new(viewport.x * PixelWidth, viewport.y * PixelHeight, viewport.z);

    /// <summary>The world point at depth z (along the camera's forward) behind the viewport point.</summary>
    public V3 ViewportToWorldPoint(V3 viewport)
    {
        var local = CameraSpaceDirection(viewport.x, viewport.y) * viewport.z;
        return Transform.Position + Transform.Rotation * local;
    }

    /// <summary>The world point at depth z behind a screen point (pixels, origin bottom-left).</summary>
    public V3 ScreenToWorldPoint(V3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a screen point (pixels, origin bottom-left).</summary>
    public Ray ScreenPointToRay(V3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a screen point (pixels, origin bottom-left).</summary>
    public Ray ScreenPointToRay(V2 screen) => ScreenPointToRay(new V3(screen.x, screen.y, 0));

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(V3 viewport)
    {
        var local = CameraSpaceDirection(viewport.x, viewport.y);
        var rot = Transform.Rotation;
        var origin = Transform.Position + rot * (local * NearClip);
        return new Ray(origin, rot * local);
    }

    // Camera-space direction with z = 1 through the viewport point.
    private V3 CameraSpaceDirection(float vx, float vy)
    {
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new V3((vx * 2 - 1) * tan * Aspect, (vy * 2 - 1) * tan, 1);
    }

    internal override void OnEngineEnable() => RenderScene.Add(this);
    internal override void OnEngineDisable() => RenderScene.Remove(this);
}
