using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>One frame of a recording: the real seconds it lasted and what the input reported.</summary>
public readonly record struct RecordedFrame(float Delta, byte Pointer, V2 Position, int ScreenWidth, int ScreenHeight, int KeyStart, int KeyCount, string? Typed, bool Unfocused = false)
{
    public const byte Held = 1, Pressed = 2, Released = 4;
}

/// <summary>
/// A play's inputs frame by frame, with what is needed to start the same play again (the game's version,
/// the first scene, the seed, the screen) and check values to find where a replay parts from it.
/// <para>The file is UTF-8 text, one record a line, fields split by single spaces:</para>
/// <code>
/// money-runner-replay 1            format name and version
/// game 1.0.0                       version of the game that recorded it
/// scene Startup                    the scene the run started with
/// seed 1                           seed of the random numbers
/// screen 540 960                   screen size at the start, pixels
/// pref KIND KEY VALUE              a stored value the play started with: KIND i, f or s; KEY base64 of
///                                  UTF-8; VALUE the number, or base64 of the UTF-8 text (none, any number)
/// f DELTA P X Y [s W H] [u] [k C:F ...] [t TEXT]
///                                  a frame: real seconds (shortest round-trip form); pointer flags P
///                                  (1 held, 2 pressed, 4 released); pointer position; a new screen size;
///                                  u when the window had lost the focus; keys down or changing
///                                  (code : the same flags); typed text, base64 of UTF-8
/// r N                              the frame before, N more times
/// c FRAME VALUE                    check value after that many frames
/// end FRAMES VALUE                 the number of frames and the check value after the last one
/// </code>
/// A file without its end line was cut short; anything after it is an error.
/// </summary>
public sealed class InputRecording
{
    public const string FormatName = "money-runner-replay";
    public const int FormatVersion = 1;

    private readonly List<RecordedFrame> _frames = [];
    private readonly List<(ushort Key, byte Flags)> _keys = [];
    private readonly List<(int Frame, long Value)> _checks = [];
    private readonly List<KeyValuePair<string, PrefEntry>> _prefs = [];

    public InputRecording(string gameVersion, string scene, int seed, int screenWidth, int screenHeight)
    {
        GameVersion = gameVersion;
        Scene = scene;
        Seed = seed;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public string GameVersion { get; }
    public string Scene { get; }
    public int Seed { get; }
    public int ScreenWidth { get; }
    public int ScreenHeight { get; }

    /// <summary>The check value after the last frame (known once the recording is finished or read).</summary>
    public long? FinalCheck { get; set; }

    public IReadOnlyList<RecordedFrame> Frames => _frames;
    public IReadOnlyList<(int Frame, long Value)> Checks => _checks;

    internal ReadOnlySpan<(ushort Key, byte Flags)> KeysOf(in RecordedFrame f) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_keys).Slice(f.KeyStart, f.KeyCount);

    /// <summary>Keeps the values <paramref name="store"/> holds now: the play starts from them again on replay.</summary>
    public void KeepStore(IPreferenceStore store)
    {
        _prefs.Clear();
        if (store is PreferenceStore s) _prefs.AddRange(s.Snapshot());
    }

    /// <summary>A store in memory holding what the recorded play started from; a replay never touches saved progress.</summary>
    public MemoryStore StoreAtStart()
    {
        var store = new MemoryStore();
        foreach (var (key, e) in _prefs)
        {
            switch (e.Kind)
            {
                case PrefKind.Int: store.SetInt(key, e.Int); break;
                case PrefKind.Float: store.SetFloat(key, e.Float); break;
                case PrefKind.String: store.SetString(key, e.Text ?? ""); break;
            }
        }
        return store;
    }

    /// <summary>Appends a frame as the input reported it after the source filled it.</summary>
    public void Add(float delta, InputFrame frame)
    {
        byte pointer = (byte)((frame.PointerHeld ? RecordedFrame.Held : 0) | (frame.PointerPressed ? RecordedFrame.Pressed : 0) | (frame.PointerReleased ? RecordedFrame.Released : 0));
        int start = _keys.Count;
        frame.CollectKeys(_keys);
        _frames.Add(new RecordedFrame(delta, pointer, frame.PointerPosition, frame.ScreenWidth, frame.ScreenHeight, start, _keys.Count - start,
            frame.Typed.Length == 0 ? null : frame.Typed.ToString(), frame.Focused == false));
    }

    /// <summary>Notes the check value after <paramref name="frames"/> frames.</summary>
    public void AddCheck(int frames, long value) => _checks.Add((frames, value));

    /// <summary>Writes the format above.</summary>
    public void Write(TextWriter w)
    {
        var inv = CultureInfo.InvariantCulture;
        w.Write(FormatName + " " + FormatVersion + "\n");
        w.Write("game " + GameVersion + "\n");
        w.Write("scene " + Scene + "\n");
        w.Write(string.Format(inv, "seed {0}\nscreen {1} {2}\n", Seed, ScreenWidth, ScreenHeight));
        foreach (var (key, e) in _prefs)
        {
            string value = e.Kind switch
            {
                PrefKind.Int => e.Int.ToString(inv),
                PrefKind.Float => e.Float.ToString(inv),
                _ => B64(e.Text ?? ""),
            };
            w.Write("pref " + (e.Kind == PrefKind.Int ? "i" : e.Kind == PrefKind.Float ? "f" : "s") + " " + B64(key) + " " + value + "\n");
        }
        int checkAt = 0;
        int sw = ScreenWidth, sh = ScreenHeight;
        string? last = null;
        int repeats = 0;
        var line = new StringBuilder();
        for (int i = 0; i < _frames.Count; i++)
        {
            var f = _frames[i];
            line.Clear();
            line.Append(inv, $"f {f.Delta} {f.Pointer} {f.Position.x} {f.Position.y}");
            if (f.ScreenWidth != sw || f.ScreenHeight != sh)
            {
                line.Append(inv, $" s {f.ScreenWidth} {f.ScreenHeight}");
                sw = f.ScreenWidth;
                sh = f.ScreenHeight;
            }
            if (f.Unfocused)
                line.Append(" u");
            var keys = KeysOf(f);
            if (keys.Length > 0)
            {
                line.Append(" k");
                foreach (var (key, flags) in keys)
                    line.Append(inv, $" {key}:{flags}");
            }
            if (f.Typed is not null)
                line.Append(" t ").Append(B64(f.Typed));
            string text = line.ToString();
            if (text == last)
                repeats++;
            else
            {
                Flush(w, ref repeats);
                w.Write(text + "\n");
                last = text;
            }
            // A check after frame i + 1 ends the run of repeats, so it lands where it belongs.
            while (checkAt < _checks.Count && _checks[checkAt].Frame == i + 1)
            {
                Flush(w, ref repeats);
                w.Write(string.Format(inv, "c {0} {1}\n", _checks[checkAt].Frame, _checks[checkAt].Value));
                checkAt++;
                last = null;
            }
        }
        Flush(w, ref repeats);
        w.Write(string.Format(inv, "end {0} {1}\n", _frames.Count, FinalCheck ?? 0));

        static void Flush(TextWriter w, ref int repeats)
        {
            if (repeats > 0)
                w.Write(string.Format(CultureInfo.InvariantCulture, "r {0}\n", repeats));
            repeats = 0;
        }
    }

    /// <summary>Writes the file next to its final place first, then moves it there, so a crash leaves no half file.</summary>
    public void Save(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        var tmp = full + ".tmp";
        using (var w = new StreamWriter(DataFile.OpenForWriting(tmp), new UTF8Encoding(false)))
            Write(w);
        File.Move(tmp, full, overwrite: true);
    }

    /// <summary>Reads the format above; <see cref="FormatException"/> says what is wrong and on which line.</summary>
    public static InputRecording Read(TextReader r)
    {
        int lineNo = 0;
        string Next(string what)
        {
            lineNo++;
            return r.ReadLine() ?? throw new FormatException($"the file ends before its {what} (line {lineNo}): it is truncated.");
        }
        string[] Fields(string line, string key, int count)
        {
            var parts = line.Split(' ');
            if (parts[0] != key || parts.Length != count)
                throw new FormatException($"line {lineNo}: expected '{key}' with {count - 1} value(s), found '{Clip(line)}'.");
            return parts;
        }

        var head = Next("header").Split(' ');
        if (head.Length != 2 || head[0] != FormatName)
            throw new FormatException("this is not a replay file (its first line is not '" + FormatName + " VERSION').");
        if (!int.TryParse(head[1], NumberStyles.None, CultureInfo.InvariantCulture, out int version) || version != FormatVersion)
            throw new FormatException($"the replay format version is {Clip(head[1])}; this build reads version {FormatVersion}.");
        string game = Fields(Next("game version"), "game", 2)[1];
        string scene = Fields(Next("scene"), "scene", 2)[1];
        int seed = Int(Fields(Next("seed"), "seed", 2)[1], int.MinValue, int.MaxValue);
        var screen = Fields(Next("screen size"), "screen", 3);
        int w = Int(screen[1], 1, 65535), h = Int(screen[2], 1, 65535);
        var rec = new InputRecording(game, scene, seed, w, h);

        int sw = w, sh = h;
        while (true)
        {
            var line = Next("end line");
            var p = line.Split(' ');
            switch (p[0])
            {
                case "pref" when p.Length == 4 && rec._frames.Count == 0:
                    rec._prefs.Add(new(Text(p[2]), p[1] switch
                    {
                        "i" => PrefEntry.Of(Int(p[3], int.MinValue, int.MaxValue)),
                        "f" => PrefEntry.Of(float.TryParse(p[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float fv) ? fv : throw new FormatException($"line {lineNo}: '{Clip(p[3])}' is not a number.")),
                        "s" => PrefEntry.Of(Text(p[3])),
                        _ => throw new FormatException($"line {lineNo}: '{Clip(p[1])}' is not a kind of stored value (i, f or s)."),
                    }));
                    break;
                case "f":
                    rec.ReadFrame(p, ref sw, ref sh, lineNo);
                    break;
                case "r" when p.Length == 2:
                    if (rec._frames.Count == 0)
                        throw new FormatException($"line {lineNo}: a repeat before any frame.");
                    int n = Int(p[1], 1, 100_000_000);
                    var prev = rec._frames[^1];
                    for (int i = 0; i < n; i++)
                        rec._frames.Add(prev);
                    break;
                case "c" when p.Length == 3:
                    int at = Int(p[1], 0, rec._frames.Count);
                    if (at != rec._frames.Count || (rec._checks.Count > 0 && rec._checks[^1].Frame >= at))
                        throw new FormatException($"line {lineNo}: a check for frame {at} after frame {rec._frames.Count}.");
                    rec._checks.Add((at, Long(p[2])));
                    break;
                case "end" when p.Length == 3:
                    int frames = Int(p[1], 0, int.MaxValue);
                    if (frames != rec._frames.Count)
                        throw new FormatException($"the end line counts {frames} frames but the file has {rec._frames.Count}: it is damaged or truncated.");
                    rec.FinalCheck = Long(p[2]);
                    if (r.ReadLine() is { } extra)
                        throw new FormatException($"line {lineNo + 1}: '{Clip(extra)}' after the end line.");
                    return rec;
                default:
                    throw new FormatException($"line {lineNo}: '{Clip(line)}' is not a frame, repeat, check or end line.");
            }
        }

        int Int(string s, int min, int max) =>
            int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max
                ? v : throw new FormatException($"line {lineNo}: '{Clip(s)}' is not a whole number from {min} to {max}.");
        string Text(string s)
        {
            try
            {
                return Encoding.UTF8.GetString(Convert.FromBase64String(s));
            }
            catch (FormatException)
            {
                throw new FormatException($"line {lineNo}: '{Clip(s)}' is not base64.");
            }
        }
        long Long(string s) =>
            long.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v)
                ? v : throw new FormatException($"line {lineNo}: '{Clip(s)}' is not a check value.");
    }

    private void ReadFrame(string[] p, ref int sw, ref int sh, int lineNo)
    {
        if (p.Length < 5)
            throw new FormatException($"line {lineNo}: a frame needs its delta, pointer flags and position.");
        float delta = Float(p[1]);
        if (!(delta >= 0) || !float.IsFinite(delta))
            throw new FormatException($"line {lineNo}: the frame time '{Clip(p[1])}' is not a time.");
        if (!byte.TryParse(p[2], NumberStyles.None, CultureInfo.InvariantCulture, out byte pointer) || pointer > 7)
            throw new FormatException($"line {lineNo}: '{Clip(p[2])}' is not a set of pointer flags.");
        var pos = new V2(Float(p[3]), Float(p[4]));
        int i = 5;
        int start = _keys.Count;
        string? typed = null;
        if (i < p.Length && p[i] == "s")
        {
            if (i + 2 >= p.Length)
                throw new FormatException($"line {lineNo}: a screen size needs a width and a height.");
            sw = Whole(p[i + 1], 1, 65535);
            sh = Whole(p[i + 2], 1, 65535);
            i += 3;
        }
        bool unfocused = i < p.Length && p[i] == "u";
        if (unfocused)
            i++;
        if (i < p.Length && p[i] == "k")
        {
            for (i++; i < p.Length && p[i] != "t"; i++)
            {
                var kv = p[i].Split(':');
                if (kv.Length != 2)
                    throw new FormatException($"line {lineNo}: '{Clip(p[i])}' is not a key (code:flags).");
                _keys.Add(((ushort)Whole(kv[0], 0, InputFrame.KeySlots - 1), (byte)Whole(kv[1], 1, 7)));
            }
        }
        if (i < p.Length && p[i] == "t" && i + 1 < p.Length)
        {
            try
            {
                typed = Encoding.UTF8.GetString(Convert.FromBase64String(p[i + 1]));
            }
            catch (FormatException)
            {
                throw new FormatException($"line {lineNo}: the typed text is not base64.");
            }
            i += 2;
        }
        if (i != p.Length)
            throw new FormatException($"line {lineNo}: '{Clip(p[i])}' is not part of a frame.");
        _frames.Add(new RecordedFrame(delta, pointer, pos, sw, sh, start, _keys.Count - start, typed, unfocused));

        float Float(string s) =>
            float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)
                ? v : throw new FormatException($"line {lineNo}: '{Clip(s)}' is not a number.");
        int Whole(string s, int min, int max) =>
            int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max
                ? v : throw new FormatException($"line {lineNo}: '{Clip(s)}' is not a whole number from {min} to {max}.");
    }

    private static string B64(string s) => Convert.ToBase64String(Encoding.UTF8.GetBytes(s));

    private static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
