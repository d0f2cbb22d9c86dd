/*
 * Checks that UIInput keeps one selected widget and tells the scripts on its object when that
 * changes. A press on another widget, a press on empty screen and hiding the widget each end the
 * selection, and the listeners' logs show the events in order.
 */
namespace Engine.Tests.UI;

public class SelectionTests
{
    private sealed class Listener : Script, ISelectHandler, IDeselectHandler
    {
        public List<string> Events { get; } = [];
        public void OnSelect() => Events.Add("select " + SceneObject.Name);
        public void OnDeselect() => Events.Add("deselect " + SceneObject.Name);
    }

    [Fact]
    public void A_press_selects_its_widget_a_press_elsewhere_deselects_it_and_hiding_it_drops_the_selection()
    {
        var ui = new CanvasFixture();
        var log = new List<string>();
        var a = ui.Button("A", 200, 200, 200, 100, log);
        var b = ui.Button("B", 600, 200, 200, 100, log);
        var la = a.SceneObject.AddComponent<Listener>();
        var lb = b.SceneObject.AddComponent<Listener>();
        ui.Host.Step();

        ui.Click(new V2(200, 200));
        Assert.Same(a, UIInput.Selection.Selected);
        ui.Click(new V2(200, 200));     // pressing the selected one again is no new selection
        ui.Click(new V2(600, 200));
        ui.Click(new V2(900, 1500));    // nothing there: no selection
        Assert.Null(UIInput.Selection.Selected);
        // A was pressed twice, yet has one select entry; its deselect came from the press on B.
        Assert.Equal(["select A", "deselect A"], la.Events);
        Assert.Equal(["select B", "deselect B"], lb.Events);

        // Selecting from code raises the same event as a press.
        b.Select();
        b.SceneObject.SetActive(false);
        ui.Host.Step();
        Assert.Null(UIInput.Selection.Selected);
        // The last entry shows that the deselect still reaches a listener whose object is already
        // inactive.
        Assert.Equal(["select B", "deselect B", "select B", "deselect B"], lb.Events);
    }
}
