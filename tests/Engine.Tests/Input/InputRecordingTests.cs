/*
 * Drives a headless engine through recorded and replayed input. RecordingInput wraps a live
 * source, passes its frames on and stores them in an InputRecording, with a check value from the
 * test's function at intervals. The recording can go through text and back, and ReplayInput feeds
 * it to a second host, stepped by the recorded deltas. Where a replay is checked, the function
 * reads Time.FrameCount, so both runs agree unless the test makes them differ. Finish comes before
 * the final check or the divergence is read.
 */
namespace Engine.Tests;

public sealed class InputRecordingTests
{
    [Fact]
    public void A_recording_reads_back_frame_for_frame_and_replays_the_same_input()
    {
        var host = HeadlessHost.Create();
        var store = new MemoryStore();
        store.SetInt("Level", 3);
        store.SetFloat("Volume", 0.3f);
        // Spaces and non-ASCII letters, here and in the typed text below, would break a
        // space-separated line format that did not escape them.
        store.SetString("Player Name", "Zoë two words");
        var rec = new InputRecording("1.2", "Main", -7, 540, 960);
        rec.KeepStore(store);
        var recorder = new RecordingInput(host.Input, rec, () => Time.FrameCount * 10L);
        host.Engine.InputSource = recorder;
        host.PointerDown(new V2(10.25f, 20));
        host.KeyDown(KeyCode.Space);
        host.Type("hé llo");
        host.Step(0.02f);
        host.KeyUp(KeyCode.Space);
        host.StepFrames(40, 1f / 3f);
        host.PointerUp();
        host.Step(0.0123456789f);
        recorder.Finish();

        var text = new StringWriter();
        rec.Write(text);
        var back = InputRecording.Read(new StringReader(text.ToString()));
        // Frames 1 to 3 are written out and 27 repeats carry on to frame 30. The check there is
        // taken as frame 31 begins, so its value is 31 * 10 = 310.
        Assert.Contains("\nr 27\nc 30 310\n", text.ToString()); // frames alike up to a check are one line
        Assert.Equal(rec.Frames, back.Frames);
        Assert.Equal(rec.Checks, back.Checks);
        Assert.Equal(rec.FinalCheck, back.FinalCheck);
        Assert.Equal((-7, "Main", "1.2"), (back.Seed, back.Scene, back.GameVersion));
        var start = back.StoreAtStart();
        Assert.Equal((3, 0.3f, "Zoë two words"), (start.GetInt("Level"), start.GetFloat("Volume"), start.GetString("Player Name")));

        // Fed back, the frames show exactly what the live input showed.
        var seen = new List<string>();
        var again = HeadlessHost.Create();
        var replay = new ReplayInput(back, () => Time.FrameCount * 10L);
        again.Engine.InputSource = replay;
        while (!replay.IsOver)
        {
            again.Step(replay.NextDelta);
            seen.Add($"{Engine.Input.PointerHeld} {Engine.Input.PointerDown} {Engine.Input.PointerUp} {Engine.Input.PointerPosition} {Engine.Input.KeyHeld(KeyCode.Space)} {Engine.Input.KeyDown(KeyCode.Space)} {Engine.Input.TypedText} {Engine.Input.ScreenWidth} {Time.UnscaledDeltaTime}");
        }
        replay.Finish();
        Assert.Null(replay.DivergedAt);
        Assert.Equal(42, seen.Count);
        Assert.Equal($"True True False {new V2(10.25f, 20)} True True hé llo 1080 0.02", seen[0]);
        Assert.StartsWith("True False False", seen[1]);
        // The double space surrounds an empty TypedText, and the delta is 0.0123456789 as its
        // nearest float prints.
        Assert.EndsWith("False False True (10.25, 20.00) False False  1080 0.012345679", seen[^1]);
    }

    [Fact]
    public void A_replay_notes_the_first_check_that_differs()
    {
        var rec = new InputRecording("1", "Main", 1, 100, 100);
        var host = HeadlessHost.Create();
        var recorder = new RecordingInput(null, rec, () => Time.FrameCount);
        host.Engine.InputSource = recorder;
        host.StepFrames(95);
        recorder.Finish();

        var again = HeadlessHost.Create();
        // Checks come every 30 frames. At 30 the value is 31 on both sides; from frame 50 on this
        // function gives -1, so 60 is the first to differ, and later mismatches must not overwrite
        // it.
        var replay = new ReplayInput(rec, () => Time.FrameCount < 50 ? Time.FrameCount : -1);
        again.Engine.InputSource = replay;
        while (!replay.IsOver)
            again.Step(replay.NextDelta);
        replay.Finish();
        Assert.Equal(60, replay.DivergedAt);
        Assert.Equal((-1L, 61L), replay.Difference); // taken as frame 61 begins
    }

    // A window's input as a source: the pointer of the scripted input, and the focus the test gives it.
    private sealed class WindowLike(IInputSource inner) : IInputSource
    {
        public bool Focused = true;

        public void Fill(InputFrame frame)
        {
            // Focused is set after the inner source has filled the frame, so that the test's value
            // is the one that stays.
            inner.Fill(frame);
            frame.Focused = Focused;
        }
    }

    [Fact]
    public void Focus_changes_are_recorded_and_replayed_and_the_live_focus_is_ignored_in_a_replay()
    {
        var host = HeadlessHost.Create();
        var window = new WindowLike(host.Input);
        var rec = new InputRecording("1", "Main", 1, 540, 960);
        host.Engine.InputSource = new RecordingInput(window, rec);
        var changes = new List<bool>();
        Engine.Services.Application.FocusChanged += changes.Add;
        host.StepFrames(3);
        window.Focused = false;
        host.StepFrames(4);
        window.Focused = true;
        host.StepFrames(2);
        Assert.Equal([false, true], changes);

        var text = new StringWriter();
        rec.Write(text);
        // The u marks a frame without focus; one written frame plus three repeats make up the
        // four, each of the default 1/60 second.
        Assert.Contains("\nf 0.016666668 0 0 0 u\nr 3\n", text.ToString());
        var back = InputRecording.Read(new StringReader(text.ToString()));
        Assert.Equal(rec.Frames, back.Frames);

        var again = HeadlessHost.Create();
        again.Engine.InputSource = new ReplayInput(back);
        var focus = new List<bool>();
        for (int i = 0; i < back.Frames.Count; i++)
        {
            // The window the replay runs in loses and gets the focus as it likes: the recording alone decides.
            Engine.Services.Application.NotifyFocus(i % 2 == 0);
            again.Step(back.Frames[i].Delta);
            focus.Add(Engine.Services.Application.IsFocused);
        }
        // Three focused, four unfocused and two focused frames, as recorded. Index 1 reads true
        // though the live focus was just set to false, and index 4 reads false though it was set
        // to true.
        Assert.Equal([true, true, true, false, false, false, false, true, true], focus);

        // A recording made before focus was recorded reads every frame as focused.
        var old = InputRecording.Read(new StringReader("money-runner-replay 1\ngame 1\nscene Main\nseed 1\nscreen 540 960\nf 0.02 0 0 0\nend 1 0\n"));
        Assert.False(old.Frames[0].Unfocused);
    }

    [Fact]
    public void A_recording_with_a_limit_stops_growing_there_and_the_input_still_passes()
    {
        var host = HeadlessHost.Create();
        var recorder = new RecordingInput(host.Input, new InputRecording("1", "Main", 1, 540, 960), () => 7, maxFrames: 5);
        host.Engine.InputSource = recorder;
        host.StepFrames(5);
        // Reaching the limit is not yet a cut: five frames fit, and the sixth is the first to be
        // dropped.
        Assert.False(recorder.IsCut);
        host.PointerDown(new V2(3, 4));
        host.StepFrames(3);

        Assert.True(recorder.IsCut);
        Assert.Equal(5, recorder.Recording.Frames.Count);
        Assert.True(Engine.Input.PointerHeld);
        recorder.Finish();
        // The run went on to frame 8 while the recording ends at 5, so Finish leaves it without a
        // final check.
        Assert.Null(recorder.Recording.FinalCheck);
    }
}
