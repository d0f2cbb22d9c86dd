/*
 * Builds the scenes that the window tests and the render benchmark draw, and prints where their
 * parts appear on screen. Register ties a name to a build method, which creates the camera, meshes
 * and widgets when the scene is built. The build methods leave the objects worth locating in
 * static fields, and Report later projects or measures what those fields hold. Report therefore
 * belongs after the scene has been built and drawn; lines about objects that are not alive are
 * left out or filled with zeros. Widget and Cube are the shared helpers that make one UI element
 * or one coloured box.
 */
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
    /// <summary>
    /// Constants, since Register uses them as case labels. Most also serve as the scene's name in
    /// Scenes; Settings and Pause only select the game's own scene.
    /// </summary>
    public const string Smoke = "smoke", Bench = "bench", Widgets = "widgets", Meshes = "meshes", Resized = "resized";
    /// <summary>The real game, its settings panel opened and the hue knob dragged by <see cref="PanelPilot"/>.</summary>
    public const string Settings = "settings";
    /// <summary>The real game, a play started and paused by <see cref="PausePilot"/>: the pause card.</summary>
    public const string Pause = "pause";
    /// <summary>Names in four scripts, small and large, regular and bold: the atlases grow to draw them.</summary>
    public const string Names = "names";
    public static readonly string[] NameSamples = ["Łukasz", "Ğül", "Миша", "李", "Ørjan"];
    /// <summary>
    /// The benchmark prints these counts. The loops of BuildBench follow the first two, but nothing
    /// ties BenchWidgets to the canvas: BenchCanvas makes 8 panels, 8 labels, 2 buttons, a slider
    /// and a toggle, 20 in all, so a widget added there must be counted here by hand.
    /// </summary>
    public const int BenchRenderers = 500, BenchTexts = 30, BenchWidgets = 20;

    /// <summary>
    /// Handles from the build methods to Report. Each stays null unless its scene was built, which
    /// is why Report tests them with IsAlive before use.
    /// </summary>
    private static SceneObject? _red;
    private static UIText? _caption;
    private static UIImage? _bar;
    private static UIInputField? _input;
    private static SceneObject? _plane;
    private static SceneObject? _label;
    private static UIText? _title;
    /// <summary>
    /// Set by BuildNames and not cleared again; it makes Report add the line about font bakes.
    /// </summary>
    private static bool _names;
    /// <summary>
    /// By index: 0 is the plain quad, 1 the scrolled one, 2 the mirrored one. In this class the
    /// name hides the Quads type that RenderBench calls.
    /// </summary>
    private static readonly SceneObject?[] Quads = new SceneObject?[3];

    /// <summary>The settings scene's second picture, of the open panel before the drag: beside the screenshot.</summary>
    public static string? BeforePath(string? screenshotPath) => screenshotPath == null ? null : screenshotPath + ".before.png";

    /// <summary>The pilot of the settings test scene: it opens the panel and drags the hue knob.</summary>
    public static IInputSource PanelPilot(IInputSource inner, string? screenshotPath) => new PanelPilot(inner) { CaptureBeforeDrag = BeforePath(screenshotPath) };

    /// <summary>Registers the named scene and returns its name (null for an unknown name: an empty window).</summary>
    public static string? Register(string name, string? screenshotPath = null)
    {
        // Set for every name, before the switch, so the path is in place by the time a scene with
        // WidgetsGui is built. For "a.png" it is "a.png.requested.png"; without a screenshot it
        // goes back to null.
        WidgetsGui.CapturePath = screenshotPath == null ? null : screenshotPath + ".requested.png";
        switch (name)
        {
            case Smoke:
                Scenes.Register(Smoke, BuildSmoke);
                return Smoke;
            case Resized:
                // The smoke scene plus a component that resizes the window. As BuildSmoke fills
                // the same fields, Report prints the same red, text and bar line for both scenes.
                Scenes.Register(Resized, () =>
                {
                    BuildSmoke();
                    new SceneObject("Resizer").AddComponent<WindowResizer>();
                });
                return Resized;
            case Bench:
                Scenes.Register(Bench, BuildBench);
                return Bench;
            case Widgets:
                Scenes.Register(Widgets, BuildWidgets);
                return Widgets;
            case Meshes:
                Scenes.Register(Meshes, BuildMeshes);
                return Meshes;
            case ShapesScene.Name:
                Scenes.Register(ShapesScene.Name, ShapesScene.Build);
                return ShapesScene.Name;
            case Contacts2DScene.Name:
                Scenes.Register(Contacts2DScene.Name, Contacts2DScene.Build);
                return Contacts2DScene.Name;
            case Names:
                Scenes.Register(Names, BuildNames);
                return Names;
            case Settings:
            // Both names run the game's own registration, and the name returned is the game's, not
            // "settings" or "pause". What sets the two apart is the pilot that supplies the input,
            // not anything done here.
            case Pause:
                return GameHost.Game.Register();
            case ModelGallery.SceneName:
                Scenes.Register(ModelGallery.SceneName, ModelGallery.Build);
                return ModelGallery.SceneName;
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

        // Only the red cube is kept for Report. It stands right of centre with the blue one at the
        // mirrored place, so a picture flipped left to right would show blue where red is
        // reported.
        _red = Cube("Red", new V3(2.5f, 0, 0), new Col(1, 0, 0, 1));
        Cube("Blue", new V3(-2.5f, 0, 0), new Col(0, 0, 1, 1));

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Widget puts the pivot on the anchor, so offsets run from the matching edge: the
        // caption's top edge is 80 units below the canvas top, and the bar's bottom edge 160 above
        // the canvas bottom.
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

    private static void BuildNames()
    {
        _names = true;
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().Background = new Col(0.1f, 0.1f, 0.12f, 1);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < NameSamples.Length; i++)
            for (int bold = 0; bold < 2; bold++)
            {
                // One row per name, small on the left and large bold on the right. Rows are 170
                // apart and 150 high, leaving 20 between them. The columns span -280 to -80 and
                // -70 to 290 around the centre, so a wider box on either side would soon overlap
                // the other.
                var text = Widget<UIText>(canvas, $"Name{i}{bold}", new V2(0.5f, 1), new V2(bold == 0 ? -180 : 110, -80 - 170 * i), new V2(bold == 0 ? 200 : 360, 150));
                text.Text = NameSamples[i];
                text.FontSize = bold == 0 ? 36 : 110;
                if (bold == 1) text.Font = Engine.Font.FromAsset(Engine.Font.BoldFileName);
                text.Alignment = TextAnchor.MiddleCenter;
            }
    }

    /// <summary>The render benchmark's scene: 500 lit renderers of ten shared shapes, 30 labels, a canvas of 20 widgets.</summary>
    private static void BuildBench()
    {
        // The fixed seed gives the same sequence of hues on each run, so runs draw the same
        // colours.
        var rnd = new Random(1);
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new V3(0, 9, -14);
        cam.Transform.Rotation = Q.Euler(30, 0, 0);
        cam.AddComponent<Camera>().Background = new Col(0.45f, 0.7f, 0.95f, 1);

        // Ten shapes shared by the 500 renderers, each about 200 triangles.
        var shapes = new Mesh[10];
        for (int i = 0; i < shapes.Length; i++)
        {
            shapes[i] = new Mesh("bench " + i);
            // Radii run from 0.4 to 0.85 in steps of 0.05, while the segment and ring counts stay
            // the same, so the shapes differ in size but not in triangle count.
            Msh.UvSphere(shapes[i], 14, 8, 0.4f + 0.05f * i, true);
        }
        for (int i = 0; i < BenchRenderers; i++)
        {
            var o = new SceneObject("r" + i);
            // Twenty columns by 25 rows, using integer division for the row. For i = 45 that is
            // column 5, row 2: x = (5 - 9.5) * 1.1 = -4.95 and z = 2.6, with shape 45 % 10 = 5.
            // Neighbours in the list thus never share a mesh.
            o.Transform.Position = new V3((i % 20 - 9.5f) * 1.1f, 0, (i / 20) * 1.3f);
            o.AddComponent<MeshFilter>().SharedMesh = shapes[i % shapes.Length];
            var c = Col.HsvRgb((float)rnd.NextDouble(), 0.7f, 0.9f);
            // Each renderer gets a material of its own even though meshes are shared, so the
            // benchmark covers a change of material from one object to the next.
            o.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = "m" + i, Color = c };
        }
        for (int i = 0; i < BenchTexts; i++)
        {
            var o = new SceneObject("t" + i);
            // Six columns by five rows: x from -7.5 to 7.5, z from 0 to 20, above the spheres.
            o.Transform.Position = new V3((i % 6 - 2.5f) * 3f, 1.5f, (i / 6) * 5f);
            var t = o.AddComponent<WorldText>();
            t.Text = (i % 3) switch { 0 => "+90$", 1 => "X2", _ => "÷1.2" };
            t.FontSize = 0.8f;
        }
        BenchCanvas();
    }

    /// <summary>A HUD-like canvas: captions, plain and filled images, two buttons, a slider and a toggle.</summary>
    private static void BenchCanvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 8; i++)
        {
            // Even i goes to the left edge, odd i to the right, and i / 2 is the row. For i = 5
            // that is the right side, row 2, y = -40 - 220 = -260.
            var img = Widget<UIImage>(canvas, "Panel" + i, new V2(i % 2 == 0 ? 0 : 1, 1), new V2(i % 2 == 0 ? 40 : -40, -40 - 110 * (i / 2)), new V2(420, 90));
            img.Color = new Col(0, 0, 0, 0.35f);
            if (i >= 4)
            {
                img.Type = ImageType.Filled;
                // Panels 4 to 7 are filled to 0.25, 0.5, 0.75 and 1, so partial and full fills are
                // both drawn.
                img.FillAmount = 0.25f * (i - 3);
                img.Color = new Col(0.2f, 0.8f, 0.3f, 0.9f);
            }
            // The label is a sibling of its panel, not a child, so its position repeats the
            // panel's with an inset: 20 + 380 + 20 = 420 wide and 10 + 70 + 10 = 90 high. Move or
            // resize one and the other must follow.
            var text = Widget<UIText>(canvas, "Label" + i, new V2(i % 2 == 0 ? 0 : 1, 1), new V2(i % 2 == 0 ? 60 : -60, -50 - 110 * (i / 2)), new V2(380, 70));
            text.Text = i switch { 0 => "LEVEL 3", 1 => "BEST 940", 2 => "COINS 12", 3 => "$ 250", _ => "+90$ X2 ÷1.2" };
            text.FontSize = 54;
            text.Alignment = TextAnchor.MiddleLeft;
        }
        for (int i = 0; i < 2; i++)
        {
            var b = Widget<UIImage>(canvas, "Button" + i, new V2(0.5f, 0), new V2(i == 0 ? -260 : 260, 420), new V2(440, 140));
            b.Color = i == 0 ? new Col(1, 0.6f, 0.1f, 1) : new Col(0.3f, 0.5f, 1, 1);
            b.SceneObject.AddComponent<UIPushButton>();
        }
        Widget<UISlider>(canvas, "Slider", new V2(0.5f, 0), new V2(0, 260), new V2(800, 60)).Value = 0.4f;
        Widget<UIToggle>(canvas, "Toggle", new V2(0.5f, 0), new V2(0, 140), new V2(80, 80)).IsOn = true;
    }

    /// <summary>Every kind of widget, a world label, a particle burst, debug lines and GUI-pass drawings.</summary>
    private static void BuildWidgets()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new V3(0, 2, -8);
        cam.Transform.Rotation = Q.Euler(10, 0, 0);
        cam.AddComponent<Camera>().Background = new Col(0.45f, 0.7f, 0.95f, 1);
        // The translucent gate stands nearer the camera than the orange cube, which is shifted 0.6
        // to the side, so part of that cube is seen through the gate and part beside it.
        var gate = Cube("Gate", new V3(0, 0.5f, 2), new Col(0.2f, 0.8f, 0.3f, 0.6f), 1.5f);
        // Cube makes a new material on each call, so this mode applies to the gate alone.
        Mat.RenMode(gate.GetComponent<MeshRenderer>()!.SharedMaterial!, RenderingMode.Fade);
        Cube("Behind", new V3(0.6f, 0.5f, 4), new Col(1, 0.5f, 0, 1), 1.5f);
        var label = _label = new SceneObject("Label");
        label.Transform.Position = new V3(0, 2.2f, 2);
        var text = label.AddComponent<WorldText>();
        text.Text = "+90$";
        text.FontSize = 0.9f;
        text.Color = new Col(1, 1, 1, 1);
        var burst = new SceneObject("Burst");
        burst.Transform.Position = new V3(-2, 1, 1);
        var fx = burst.AddComponent<ParticleEffect>();
        fx.StartColor = new Col(1, 0.85f, 0.1f, 1);
        fx.EndColor = new Col(1, 0.2f, 0.1f, 0.8f);
        fx.RateOverTime = 120;
        fx.StartSize = 0.25f;
        fx.Play();
        // Debug lines show in the debug view.
        DebugView.On = true;
        DebugLines.DrawLine(new V3(-3, 0, 0), new V3(3, 0, 0), new Col(1, 0, 1, 1), 100);

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<WidgetsGui>();
        var title = _title = Widget<UIText>(canvas, "Title", new V2(0.5f, 1), new V2(0, -40), new V2(1000, 120));
        title.Text = "WIDGETS";
        title.FontSize = 90;
        title.Alignment = TextAnchor.MiddleCenter;
        title.SceneObject.AddComponent<UIShadow>().Offset = new V2(6, -6);
        var input = _input = Widget<UIInputField>(canvas, "Name", new V2(0.5f, 0), new V2(0, 700), new V2(800, 110));
        input.Text = "Player";
        // Report prints this focus as focused=1 or 0.
        input.Focus();
        var drop = Widget<UIDropdown>(canvas, "Drop", new V2(0.5f, 0), new V2(0, 560), new V2(800, 100));
        drop.Options.AddRange(["Red", "Blue", "Green"]);
        // The options come first, so index 1 refers to "Blue"; the list is then opened to get it
        // into the picture.
        drop.Value = 1;
        drop.Show();
        var button = Widget<UIImage>(canvas, "Play", new V2(0.5f, 0), new V2(0, 120), new V2(500, 130));
        button.Color = new Col(1, 0.6f, 0.1f, 1);
        button.SceneObject.AddComponent<UIPushButton>();
        // A child of the button with the button's full size, so centred text sits in the middle of
        // the button and moves with it.
        var caption = Widget<UIText>(button.SceneObject, "Caption", new V2(0.5f, 0.5f), V2.O, new V2(500, 130));
        caption.Text = "PLAY";
        caption.FontSize = 70;
        caption.Alignment = TextAnchor.MiddleCenter;
        Widget<UISlider>(canvas, "Slider", new V2(0.5f, 0), new V2(-150, 20), new V2(500, 50)).Value = 0.7f;
        Widget<UIToggle>(canvas, "Toggle", new V2(0.5f, 0), new V2(250, 20), new V2(70, 70)).IsOn = true;
    }

    /// <summary>
    /// A 100,000-vertex plane (more than 16-bit indices can address) facing the camera, and a small mesh that
    /// <see cref="MeshChanger"/> edits in place and then resizes.
    /// </summary>
    private static void BuildMeshes()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new V3(0, 0, -10);
        cam.AddComponent<Camera>().Background = new Col(0.1f, 0.1f, 0.12f, 1);

        const int cols = 250, rows = 400;
        var mesh = new Mesh("big plane");
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < cols; x++)
            {
                // Dividing by cols - 1 and rows - 1 puts the last vertices exactly on the edges: x
                // = 0 gives -2 and x = 249 gives 2. Report projects the corners (-2, -3) and (2,
                // 3), so these bounds must change together. The 4f and 6f keep the division in
                // floating point.
                mesh.Vertices.Add(new V3(-2 + 4f * x / (cols - 1), -3 + 6f * y / (rows - 1), 0));
                mesh.Normals.Add(V3.b);
                mesh.Uv.Add(new V2((float)x / (cols - 1), (float)y / (rows - 1)));
            }
        for (int y = 0; y + 1 < rows; y++)
            for (int x = 0; x + 1 < cols; x++)
            {
                // Index of the cell's lower left vertex, valid because the loop above adds
                // vertices row by row. For x = 3, y = 2 it is 503, and the triangles are 503, 753,
                // 754 and 503, 754, 504. The loops stop one short, as the last row and column have
                // no neighbour to join.
                int a = y * cols + x;
                // Clockwise seen from the camera at −z: the engine's front side.
                mesh.Triangles.AddRange([a, a + cols, a + cols + 1, a, a + cols + 1, a + 1]);
            }
        // The lists were filled directly, so the mesh has to be told, as MeshChanger does after
        // its own edits.
        mesh.MarkChanged();
        var plane = new SceneObject("Plane");
        plane.AddComponent<MeshFilter>().SharedMesh = mesh;
        plane.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = "Plane", Color = new Col(1, 0, 1, 1) };
        _plane = plane;

        // Cube gives it a mesh of its own, so MeshChanger's edits reach no other object. They
        // enlarge it by 5% in each of three frames, about 1.16 times in all, before the sphere
        // replaces it.
        var small = Cube("Changing", new V3(0, 4.2f, 0), new Col(1, 1, 1, 1), 1f);
        small.AddComponent<MeshChanger>();

        // Two textured quads below the plane: the plain one shows the texture the right way up, the other
        // scrolled by half its width (as the water's offset does).
        var tex = new Texture(2, 2, "quadrants") { Filter = TextureFilter.Point, Wrap = TextureWrap.Repeat };
        // Four different colours, so a flip or a quarter turn of the picture can be told apart.
        tex.SetPixel(0, 0, new Col(1, 0, 0, 1));
        tex.SetPixel(1, 0, new Col(0, 1, 0, 1));
        tex.SetPixel(0, 1, new Col(0, 0, 1, 1));
        tex.SetPixel(1, 1, new Col(1, 1, 0, 1));
        tex.Apply();
        var quad = new Mesh("quad");
        // Lower left, upper left, upper right, lower right; normals and texture coordinates follow
        // the same order. The triangles 0, 1, 2 and 0, 2, 3 are clockwise from the camera, like
        // the plane's.
        quad.SetVertices([new V3(-1, -1, 0), new V3(-1, 1, 0), new V3(1, 1, 0), new V3(1, -1, 0)]);
        quad.SetNormals([V3.b, V3.b, V3.b, V3.b]);
        quad.SetUv([new V2(0, 0), new V2(0, 1), new V2(1, 1), new V2(1, 0)]);
        quad.SetTriangles([0, 1, 2, 0, 2, 3]);
        for (int i = 0; i < 3; i++)
        {
            var q = new SceneObject(i switch { 0 => "Textured", 1 => "Scrolled", _ => "Mirrored" });
            q.Transform.Position = i switch { 0 => new V3(-1.3f, -4.6f, 0), 1 => new V3(1.3f, -4.6f, 0), _ => new V3(-2.2f, 4.2f, 0) };
            // A mirroring scale flips the winding on screen: still drawn, its picture flipped.
            if (i == 2) q.Transform.LocalScale = new V3(-0.8f, 0.8f, 1);
            q.AddComponent<MeshFilter>().SharedMesh = quad;
            var m = new Material { Name = q.Name, MainTexture = tex };
            // Half the width of a two-pixel texture swaps its columns. The coordinate now runs
            // from 0.5 to 1.5, so this relies on the Repeat wrap set above: 1.25 reads the same as
            // 0.25.
            if (i == 1) m.MainTextureOffset = new V2(0.5f, 0);
            q.AddComponent<MeshRenderer>().SharedMaterial = m;
            Quads[i] = q;
        }
    }

    /// <summary>A widget under <paramref name="parent"/> anchored at one point, its pivot on the same point.</summary>
    public static T Widget<T>(SceneObject parent, string name, V2 anchor, V2 position, V2 size) where T : Component, new() =>
        UIPlacement.Rect(parent, name, anchor, position, size, pivot: anchor).AddComponent<T>();

    /// <summary>
    /// A box turned by a fixed angle so that more than one face shows. It turns about its centre,
    /// so Transform.Position still projects to the middle of the cube. Mesh and material are new on
    /// each call, and callers may change them freely.
    /// </summary>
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
    public static void Report(TextWriter output, RaylibRenderer renderer)
    {
        var meshes = renderer.Meshes;
        output.WriteLine($"report uploads={meshes.Uploads} updates={meshes.Updates} unloads={meshes.Unloads} gpu={meshes.Count}");
        if (_names) output.WriteLine($"report font-bakes={renderer.Fonts.BakeReport()} marks={renderer.Text.Marks}");
        ShapesScene.Report(output, renderer.Pass.LightDirection);
        // Both parts must be found before either line is printed, so a test gets the pair or
        // nothing.
        if (Game.PanelPilot.Swatch() is { } swatch && Game.PanelPilot.HueStrip() is { } hue)
        {
            var sr = swatch.ScreenRect;
            var hr = hue.ScreenRect;
            output.WriteLine(FormattableString.Invariant($"report swatch={sr.x:0.##},{sr.y:0.##},{sr.width:0.##},{sr.height:0.##}"));
            output.WriteLine(FormattableString.Invariant($"report hue={hr.x:0.##},{hr.y:0.##},{hr.width:0.##},{hr.height:0.##}"));
        }
        if (_plane.IsAlive() && Camera.Main is { } c)
        {
            // Two opposite corners are enough because the plane faces the camera squarely; their
            // difference is its width and height in pixels.
            var lo = c.WorldToScreenPoint(_plane.Transform.TransformPoint(new V3(-2, -3, 0)));
            var hi = c.WorldToScreenPoint(_plane.Transform.TransformPoint(new V3(2, 3, 0)));
            output.WriteLine(FormattableString.Invariant($"report plane={lo.x:0.##},{lo.y:0.##},{hi.x - lo.x:0.##},{hi.y - lo.y:0.##}"));
            foreach (var q in Quads)
            {
                if (!q.IsAlive()) continue;
                var mid = c.WorldToScreenPoint(q.Transform.Position);
                // The corner (1, 1) is a vertex of the shared quad, so the third number printed is
                // half the quad's height on screen. TransformPoint applies the scale, which makes
                // it smaller for the mirrored quad.
                var corner = c.WorldToScreenPoint(q.Transform.TransformPoint(new V3(1, 1, 0)));
                output.WriteLine(FormattableString.Invariant($"report {q.Name}={mid.x:0.##},{mid.y:0.##},{MathF.Abs(corner.y - mid.y):0.##}"));
            }
        }
        if (_input.IsAlive())
        {
            // A capture that was not requested and one that is not yet saved both print as 0.
            output.WriteLine($"report focused={(_input.IsFocused ? 1 : 0)} captured={(WidgetsGui.Capture?.Status == ScreenshotStatus.Saved ? 1 : 0)}");
            if (_title.IsAlive())
            {
                var tr = _title.ScreenRect;
                output.WriteLine(FormattableString.Invariant($"report title={tr.x:0.##},{tr.y:0.##},{tr.width:0.##},{tr.height:0.##}"));
            }
            if (Camera.Main is { } wc && _label.IsAlive())
            {
                var p3 = wc.WorldToScreenPoint(_label.Transform.Position);
                output.WriteLine(FormattableString.Invariant($"report label3d={p3.x:0.##},{p3.y:0.##}"));
            }
        }
        var cam = Camera.Main;
        // From here on the lines concern the smoke objects only, and other scenes leave at this
        // point. A report for another scene has to go above this return.
        if (cam == null || !_red.IsAlive()) return;
        var p = cam.WorldToScreenPoint(_red.Transform.Position);
        var inv = CultureInfo.InvariantCulture;
        // The invariant culture matters: a decimal comma would run into the commas that separate
        // the values.
        static string R(Rect r) => string.Format(CultureInfo.InvariantCulture, "{0:0.##},{1:0.##},{2:0.##},{3:0.##}", r.x, r.y, r.width, r.height);
        if (_caption.IsAlive() && _caption.ScreenLayout.Lines.Count > 0)
        {
            // The line's X is counted from the left of the caption's rectangle, hence the sum
            // below. The count was checked first, since a layout without lines has no element 0.
            var line = _caption.ScreenLayout.Lines[0];
            output.WriteLine(string.Format(inv, "report line={0:0.##},{1:0.##}", _caption.ScreenRect.x + line.X, line.Width));
        }
        // Missing widgets print four zeros, so the line keeps the same number of fields for its
        // reader.
        output.WriteLine(string.Format(inv, "report red={0:0.##},{1:0.##} screen={2},{3} text={4} bar={5}",
            p.x, p.y, Input.ScreenWidth, Input.ScreenHeight, _caption.IsAlive() ? R(_caption.ScreenRect) : "0,0,0,0",
            _bar.IsAlive() ? R(_bar.ScreenRect) : "0,0,0,0"));
    }
}
