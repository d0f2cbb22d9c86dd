using System.Globalization;
using Camera = Engine.Camera;
using Material = Engine.Material;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>
/// Small built-in scenes for the renderer's own window tests (the internal --test-scene option).
/// After the screenshot, <see cref="Report"/> prints where the engine says things are, so a test can look
/// for them in the picture.
/// </summary>
internal static class TestScenes
{
    public const string Smoke = "smoke";

    private static SceneObject? _red;
    private static UIText? _caption;
    private static UIImage? _bar;

    /// <summary>Registers the named scene and returns its name (null for an unknown name: an empty window).</summary>
    public static string? Register(string name)
    {
        switch (name)
        {
            case Smoke:
                Scenes.Register(Smoke, BuildSmoke);
                return Smoke;
            default:
                return null;
        }
    }

    /// <summary>A red cube at +x and a blue one at −x in front of the camera, a caption and a half-filled bar.</summary>
    private static void BuildSmoke()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new V3(0, 0, -10);
        cam.AddComponent<Camera>().Background = new Col(0.1f, 0.1f, 0.12f, 1);

        _red = Cube("Red", new V3(2.5f, 0, 0), new Col(1, 0, 0, 1));
        Cube("Blue", new V3(-2.5f, 0, 0), new Col(0, 0, 1, 1));

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        _caption = Widget<UIText>(canvas, "Caption", new V2(0.5f, 1), new V2(0, -80), new V2(900, 200));
        _caption.Text = "MONEY 1234";
        _caption.FontSize = 130;
        _caption.Color = new Col(1, 0.9f, 0, 1);
        _caption.Alignment = TextAnchor.MiddleCenter;
        _bar = Widget<UIImage>(canvas, "Bar", new V2(0.5f, 0), new V2(0, 160), new V2(800, 100));
        _bar.Type = ImageType.Filled;
        _bar.FillAmount = 0.5f;
        _bar.Color = new Col(0, 1, 0, 1);
    }

    /// <summary>A widget under <paramref name="parent"/> anchored at one point, its pivot on the same point.</summary>
    public static T Widget<T>(SceneObject parent, string name, V2 anchor, V2 position, V2 size) where T : Component, new()
    {
        var o = new SceneObject(name, parent.Transform);
        var r = o.AddComponent<UIRect>();
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = anchor;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        return o.AddComponent<T>();
    }

    public static SceneObject Cube(string name, V3 position, Col color, float size = 2f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = Q.Euler(20, 30, 0);
        var mesh = new Mesh(name);
        Msh.Box(mesh, new V3(size, size, size));
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = name, Color = color };
        return o;
    }

    /// <summary>One line of key=value pairs (screen pixels, origin bottom-left) for the test to read.</summary>
    public static void Report(TextWriter output)
    {
        var cam = Camera.Main;
        if (cam == null || !_red.IsAlive()) return;
        var p = cam.WorldToScreenPoint(_red.Transform.Position);
        var inv = CultureInfo.InvariantCulture;
        static string R(Rect r) => string.Format(CultureInfo.InvariantCulture, "{0:0.##},{1:0.##},{2:0.##},{3:0.##}", r.x, r.y, r.width, r.height);
        output.WriteLine(string.Format(inv, "report red={0:0.##},{1:0.##} screen={2},{3} text={4} bar={5}",
            p.x, p.y, Input.ScreenWidth, Input.ScreenHeight, _caption.IsAlive() ? R(_caption.ScreenRect) : "0,0,0,0",
            _bar.IsAlive() ? R(_bar.ScreenRect) : "0,0,0,0"));
    }
}
