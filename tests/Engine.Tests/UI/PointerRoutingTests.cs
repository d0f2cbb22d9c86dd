/*
 * Checks which widget a pointer press reaches, and where a copied button's listeners end up
 * pointing. Each test builds widgets on a canvas, plays pointer input through the host, and
 * compares what the listeners wrote into a list with the expected order. Raw PointerDown,
 * PointerMove and PointerUp calls are each followed by a Step, which lets the UI handle that input
 * before the next one or an assertion.
 */
namespace Engine.Tests.UI;

public class PointerRoutingTests
{
    [Fact]
    public void The_topmost_widget_under_the_pointer_gets_the_press()
    {
        var f = new CanvasFixture();
        var log = new List<string>();
        f.Button("back", 500, 500, 400, 400, log);
        f.Button("front", 500, 500, 200, 200, log);  // later sibling: drawn over "back"
        var panel = f.Widget("panel", 900, 900, 300, 300);
        panel.AddComponent<UIImage>();                // an image blocks what lies below it
        f.Button("under-panel", 900, 900, 100, 100, log, parent: null);
        panel.Transform.SetAsLastSibling();
        // Placed on front's bottom-left corner (400, 400), the label spans 375 to 425, so the
        // press at (390, 390) lands on it but misses front itself, which starts at 400.
        var child = f.Widget("label-on-front", 0, 0, 50, 50, parent: f.Root.Transform.Find("front")!.SceneObject);
        child.AddComponent<UIImage>();                // a press on a child image goes up to its button

        f.Click(new V2(500, 500));
        f.Click(new V2(320, 650));                    // inside "back" only
        f.Click(new V2(900, 900));                    // the panel is on top: nobody
        f.Click(new V2(390, 390));                    // on the child image hanging over front's corner, outside front itself
        f.Click(new V2(10, 1900));                    // empty screen

        Assert.Equal(["front", "back"], log.Take(2));
        Assert.Equal(3, log.Count);
        Assert.Equal("front", log[2]);

        // The renderer draws in the same order the pointer is tested in.
        var drawn = new List<Component>();
        f.Canvas.CollectWidgets(drawn);
        // A button's object contributes two components and an image-only object one, hence the
        // doubled names. Children come after their parent, and later entries lie on top of earlier
        // ones.
        Assert.Equal(["back", "back", "front", "front", "label-on-front", "under-panel", "under-panel", "panel"], drawn.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void Release_outside_the_pressed_widget_is_no_click_and_hidden_or_disabled_widgets_get_nothing()
    {
        var f = new CanvasFixture();
        var log = new List<string>();
        var a = f.Button("a", 200, 200, 100, 100, log);
        f.Host.PointerDown(new V2(200, 200));
        f.Host.Step();
        Assert.True(a.IsPressed);
        f.Host.PointerMove(new V2(600, 600));
        f.Host.Step();
        f.Host.PointerUp();
        f.Host.Step();
        Assert.Empty(log);
        Assert.False(a.IsPressed);

        a.Interactable = false;
        f.Click(new V2(200, 200));
        a.Interactable = true;
        a.SceneObject.SetActive(false);
        f.Click(new V2(200, 200));
        Assert.Empty(log);

        // Pressing the same spot once the button is active again proves that the silence above
        // came from the two flags, not from a missed position.
        a.SceneObject.SetActive(true);
        f.Host.Tap(new V2(200, 200));
        Assert.Equal(["a"], log);
    }

    [Fact]
    public void Higher_canvas_wins_and_scripts_can_handle_the_pointer()
    {
        var f = new CanvasFixture();
        var log = new List<string>();
        f.Button("low", 300, 300, 200, 200, log);
        var top = new SceneObject("TopCanvas");
        top.AddComponent<Canvas>().SortingOrder = 5;
        // The image spans 250 to 350, inside low's 200 to 400, so both canvases have a target
        // here. The move to (320, 310) stays on the image, which is why the release also gives a
        // click.
        var o = UIPlacement.Rect(top, "drag", V2.O, new V2(300, 300), new V2(100, 100));
        o.AddComponent<UIImage>();
        var rec = o.AddComponent<Recorder>();

        f.Host.PointerDown(new V2(300, 300));
        f.Host.Step();
        f.Host.PointerMove(new V2(320, 310));
        f.Host.Step();
        f.Host.PointerUp();
        f.Host.Step();

        Assert.Empty(log);
        Assert.Equal(["down", "drag (20, 10)", "up", "click"], rec.Events);
        Assert.True(UIInput.HitTest(new V2(300, 300)) is UIImage img && img.SceneObject == o);
    }

    private sealed class Recorder : Script, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = [];
        public void OnPointerDown(PointerEvent e) => Events.Add("down");
        /// <summary>
        /// Drops the two fixed decimals, so a delta printed as (20.00, 10.00) is logged as (20,
        /// 10).
        /// </summary>
        public void OnDrag(PointerEvent e) => Events.Add($"drag {e.Delta}".Replace(".00", ""));
        public void OnPointerUp(PointerEvent e) => Events.Add("up");
        public void OnPointerClick(PointerEvent e) => Events.Add("click");
    }
}

public class CopiedWidgetTests
{
    [Fact]
    public void A_copied_button_calls_the_copy_of_its_listener()
    {
        var f = new CanvasFixture();
        var template = SceneObject.CreateTemplate("PlayButton");
        var r = template.AddComponent<UIRect>();
        r.Anchor = V2.O;
        r.AnchoredPosition = new V2(300, 300);
        var screen = template.AddComponent<Counter>();
        var outside = new List<string>();
        var button = template.AddComponent<UIPushButton>();
        // This delegate's target is the template's own Counter. Instantiating must redirect it to
        // the Counter on the copy, or the hit would be counted on the template.
        button.OnClick.Add(screen.Hit);
        // The lambda is bound to the captured list, not to a component of the template, so the
        // copy calls it as it stands.
        button.OnClick.Add(() => outside.Add("closure"));

        var copy = SceneObject.Instantiate(template, f.Root.Transform);
        f.Click(new V2(300, 300));

        Assert.Equal(1, copy.GetComponent<Counter>()!.Hits);
        Assert.Equal(0, screen.Hits);
        Assert.Equal(["closure"], outside);
    }

    private sealed class Counter : Script
    {
        public int Hits;
        public void Hit() => Hits++;
    }
}
