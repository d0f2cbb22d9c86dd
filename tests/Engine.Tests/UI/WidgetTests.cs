/*
 * Checks the input field, toggle, slider, dropdown and filled image through simulated keys and
 * pointer input. Typed text and key presses are queued on the host and take effect at the next
 * Step, so each assertion on the result follows one. Several tests build on the state left by
 * their earlier steps, such as the caret position or the selected option, so the order of those
 * steps matters.
 */
namespace Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Input_field_takes_focus_by_press_then_typing_backspace_and_return()
    {
        var f = new CanvasFixture(540, 960); // half size: canvas units are 2 px... here 0.5 px
        var o = f.Widget("PlayerName", 540, 960, 600, 100);
        var field = o.AddComponent<UIInputField>();
        field.Text = "Player";
        var ended = new List<string>();
        field.OnEndEdit.Add(ended.Add);

        // The step uses up this text while no field has the focus, so it must not turn up in the
        // field after the later tap.
        f.Host.Type("ignored");                    // nobody has the focus yet
        f.Host.Step();
        Assert.Equal("Player", field.Text);

        f.Host.Tap(new V2(270, 480));              // centre of the field in pixels
        Assert.True(field.IsFocused);
        f.Host.Key(KeyCode.Backspace);
        f.Host.Step();
        f.Host.Type("ne");
        f.Host.Step();
        Assert.Equal("Playene", field.Text);
        Assert.Equal(7, field.CaretPosition);

        // The caret goes from 7 to 6, between the n and the last e of "Playene", so the backspace
        // removes the n.
        f.Host.Key(KeyCode.LeftArrow);
        f.Host.Step();
        f.Host.Key(KeyCode.Backspace);
        f.Host.Type("\t");                         // control characters are not text
        f.Host.Step();
        Assert.Equal("Playee", field.Text);

        f.Host.Key(KeyCode.Return);
        f.Host.Step();
        Assert.False(field.IsFocused);
        Assert.Equal(["Playee"], ended);

        // Ending the edit by pressing elsewhere raises OnEndEdit just as Return does, even though
        // nothing was typed this time.
        f.Host.Tap(new V2(270, 480));
        f.Host.Tap(new V2(10, 10));                // a press elsewhere ends the edit
        Assert.False(field.IsFocused);
        Assert.Equal(2, ended.Count);
    }

    [Fact]
    public void Character_limit_caps_typing_and_assignment()
    {
        var f = new CanvasFixture();
        var field = f.Widget("f", 500, 500, 400, 100).AddComponent<UIInputField>();
        field.CharacterLimit = 4;
        field.Text = "abcdef";
        Assert.Equal("abcd", field.Text);
        field.Text = "ab";
        field.Focus();
        // Two characters are already there and the limit is 4, so x and y fit and z is dropped.
        f.Host.Type("xyz");
        f.Host.Step();
        Assert.Equal("abxy", field.Text);
    }

    [Fact]
    public void Editing_and_the_limit_go_by_whole_characters_never_half_a_surrogate_pair()
    {
        var f = new CanvasFixture();
        var field = f.Widget("f", 500, 500, 400, 100).AddComponent<UIInputField>();
        field.CharacterLimit = 3;
        // The limit counts whole characters: a, b and one emoji make 3, although the emoji takes
        // two chars and the string's Length is 4.
        field.Text = "ab\U0001F600\U0001F600";
        Assert.Equal("ab\U0001F600", field.Text);

        field.Text = "A";
        field.Focus();
        f.Host.Type("\U0001F600e\u0301\ud800x");   // a pair, a letter with its accent, a lone half, one too many
        f.Host.Step();
        Assert.Equal("A\U0001F600e\u0301", field.Text);

        // One step left passes both the e and its combining accent, from 5 to 3. CaretPosition
        // counts chars: one for A and two for the emoji.
        f.Host.Key(KeyCode.LeftArrow);
        f.Host.Step();
        Assert.Equal(3, field.CaretPosition);
        // Removes both halves of the emoji and leaves the caret after A, so the Delete below takes
        // the e together with its accent.
        f.Host.Key(KeyCode.Backspace);
        f.Host.Step();
        Assert.Equal("Ae\u0301", field.Text);
        f.Host.Key(KeyCode.Delete);
        f.Host.Step();
        Assert.Equal("A", field.Text);
    }

    [Fact]
    public void Held_backspace_repeats_after_a_delay()
    {
        var f = new CanvasFixture();
        var field = f.Widget("f", 500, 500, 400, 100).AddComponent<UIInputField>();
        field.Text = new string('x', 40);
        field.Focus();
        f.Host.KeyDown(KeyCode.Backspace);
        f.Host.StepFrames(20);                      // a third of a second: one delete only
        Assert.Equal(39, field.Text.Length);
        f.Host.StepFrames(40);                      // then one every 0.05 s
        // Forty frames at 60 a second hold about 13 intervals of 0.05 s, but the rest of the first
        // delay uses some of them. The range therefore allows 8 to 11 further deletes from 39.
        Assert.InRange(field.Text.Length, 28, 31);
        f.Host.KeyUp(KeyCode.Backspace);
        // Half a second more would bring about ten further deletes and leave the range, so staying
        // in it shows that the release stopped the repeat.
        f.Host.StepFrames(30);
        Assert.InRange(field.Text.Length, 28, 31);
    }

    [Fact]
    public void Toggle_slider_and_dropdown_follow_the_pointer()
    {
        var f = new CanvasFixture();
        var toggle = f.Widget("Toggle", 200, 1700, 100, 100).AddComponent<UIToggle>();
        var slider = f.Widget("Slider", 540, 1400, 800, 50).AddComponent<UISlider>();
        slider.MinValue = 10;
        slider.MaxValue = 20;
        var drop = f.Widget("Dropdown", 540, 1000, 400, 100).AddComponent<UIDropdown>();
        drop.Options.AddRange(["Low", "Mid", "High"]);
        var picked = new List<int>();
        drop.OnValueChanged.Add(picked.Add);
        var behind = new List<string>();
        f.Button("behind-list", 540, 800, 400, 100, behind);

        f.Host.Tap(new V2(200, 1700));
        Assert.True(toggle.IsOn);
        f.Host.Tap(new V2(200, 1700));
        Assert.False(toggle.IsOn);

        // The slider is 800 wide around 540, so it runs from 140 to 940. At 740 the fraction is
        // 600 / 800 = 0.75, and 10 + 0.75 x 10 = 17.5.
        f.Host.PointerDown(new V2(140, 1400));      // left end of the slider
        f.Host.Step();
        Assert.Equal(10f, slider.Value);
        f.Host.PointerMove(new V2(740, 1400));      // three quarters
        f.Host.Step();
        Assert.Equal(17.5f, slider.Value, 3);
        f.Host.PointerMove(new V2(2000, 1400));     // dragging past the end clamps
        f.Host.Step();
        f.Host.PointerUp();
        f.Host.Step();
        Assert.Equal(20f, slider.Value);

        f.Host.Tap(new V2(540, 1000));
        Assert.True(drop.IsOpen);
        f.Host.Tap(new V2(540, 800));              // option 2 lies over the button: the list wins
        Assert.False(drop.IsOpen);
        // Value is a zero-based index, so the second option gives 1.
        Assert.Equal(1, drop.Value);
        Assert.Equal("Mid", drop.CaptionText);
        Assert.Equal([1], picked);
        Assert.Empty(behind);

        f.Host.Tap(new V2(540, 1000));
        f.Host.Tap(new V2(50, 50));                // elsewhere: closes, selects nothing
        Assert.False(drop.IsOpen);
        Assert.Equal(1, drop.Value);
    }

    [Fact]
    public void Image_fill_is_clamped_and_crops_its_rect_and_uv()
    {
        var f = new CanvasFixture();
        var img = f.Widget("Bar", 540, 100, 1000, 40).AddComponent<UIImage>();
        img.Type = ImageType.Filled;
        img.FillAmount = 1.7f;
        Assert.Equal(1f, img.FillAmount);
        // NaN fails every ordered comparison and would slip through a plain clamp; here it has to
        // come out as empty.
        img.FillAmount = float.NaN;
        Assert.Equal(0f, img.FillAmount);
        img.FillAmount = 0.25f;
        Assert.Equal(new Rect(40, 80, 250, 40), img.VisibleScreenRect);
        Assert.Equal(new Rect(0, 0, 0.25f, 1), img.VisibleUv);
        // The bar spans 40 to 1040, so a quarter counted from the right end starts at 1040 - 250 =
        // 790.
        img.FillFromEnd = true;
        Assert.Equal(new Rect(790, 80, 250, 40), img.VisibleScreenRect);
    }
}
