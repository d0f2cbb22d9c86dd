/*
 * Runs the runner's timed effects and its finish sequence as routines that wait or step once a
 * frame. Gain texts and flashes can overlap, so each start takes a number and only the latest one
 * cleans up; OnDisable ends both early. At the finish, PlayerChange drops the runner before
 * FinishLiner starts the glide, and touching the hand-off character then starts NextPosition and
 * GComplete side by side.
 */
namespace Game;

public sealed partial class Player
{
    private static readonly WaitSeconds FlashTime = new(0.2f);
    private static readonly WaitSeconds GainTextTime = new(0.5f);
    private static readonly WaitSeconds DropDelay = new(0.5f);
    /// <summary>
    /// Must stay longer than DropDelay: the glide reads its start position when it begins and then
    /// sets the whole position each frame, so a drop in mid-glide would be overwritten.
    /// </summary>
    private static readonly WaitSeconds GlideDelay = new(0.7f);
    private static readonly WaitSeconds HandOverDelay = new(0.85f);
    private static readonly WaitSeconds CompleteDelay = new(2f);
    private static readonly Col White = new(1, 1, 1, 1);
    /// <summary>
    /// A runner at y 0 lands at -10, the height at which LevelSpawner places the hand-off
    /// character.
    /// </summary>
    private const float DropHeight = 10;
    // The glide ends this far to the left of and before the hand-off character.
    private const float GlideLeft = 2, GlideShort = 11;

    // Every show of the gain text and every flash counts up; a hide or restore step acts only for the latest.
    private int _gainShows;
    private SceneObject? _shownGainTxt;
    private int _flashes;
    private bool _flashing;
    private Col _restCol;

    protected override void OnDisable()
    {
        // Routines stop with the object: leave neither the text up nor the body in a gate's colour.
        if (_shownGainTxt.IsAlive())
            _shownGainTxt.SetActive(false);
        _shownGainTxt = null;
        if (_flashing && FlashMaterial() is { } flash)
            flash.Color = _restCol;
        _flashing = false;
    }

    /// <summary>The running figure's flash material (child 4, its child 1), this runner's own copy.</summary>
    private Material? FlashMaterial() => go.Child<MeshRenderer>("4/1")?.Material;

    private static Col? RendererColour(MeshRenderer? r) => r.IsAlive() && r.SharedMaterial.IsAlive() ? r.SharedMaterial.Color : null;

    private IEnumerator<object?> ObsAn(SceneObject me, V3 endValue, float duration)
    {
        var t = me.Transform;
        for (float e = 0; e < duration; e += DT)
        {
            // Each frame starts from the already shrunken scale, so the squash speeds up. From 1
            // to 0.05 over 0.15 s with 0.05 s frames, the scale goes 0.95, about 0.62, about 0.23,
            // and the line after the loop sets 0.05.
            t.LocalScale = V3.Lerp(t.LocalScale * 0.95f, endValue, e / duration);
            yield return null;
        }
        t.LocalScale = endValue;
    }

    private IEnumerator<object?> PlRot(SceneObject me, float duration)
    {
        if (psChange.IsAlive())
            psChange.Play();
        var start = Q.Euler(0, 180, 0);
        var end = Q.Euler(0, 360, 0);
        var t = me.Transform;
        for (float e = 0; e < duration; e += DT)
        {
            t.Rotation = Q.Lerp(start, end, e / duration);
            yield return null;
        }
        t.Rotation = end;
    }

    private IEnumerator<object?> GainTxtCol(SceneObject other)
    {
        var txtGo = A.CC.gainTxt;
        if (!txtGo.IsAlive())
            yield break;
        var text = txtGo.GetComponentInChildren<UIText>(true);
        if (text is not null)
        {
            // _startVal is the money at the last OnUpdate, so this is the change since then: 100
            // to 190 gives "+90$". Fractions round up, so a loss of 12.5 reads "-12$".
            text.Text = MoneyText.Change(MathF.Ceiling(Money - _startVal));
            // Colour from what was touched, else from the gate's renderer; with neither the text keeps its colour.
            var col = other.CompareTag("Obstacle")
                ? White
                : RendererColour(other.GetComponent<MeshRenderer>()) ?? RendererColour(other.GetComponent<Gate>()?.rend);
            if (col is { } c)
                text.Color = c;
        }
        txtGo.SetActive(true);
        _shownGainTxt = txtGo;
        int show = ++_gainShows;
        yield return GainTextTime;
        // With shows at 0 s and 0.3 s, the first wakes at 0.5 s, finds a newer number and leaves
        // the text up; the second hides it at 0.8 s.
        if (show != _gainShows)
            yield break;
        if (txtGo.IsAlive())
            txtGo.SetActive(false);
        _shownGainTxt = null;
    }

    private IEnumerator<object?> GainLoseAnim(SceneObject other)
    {
        var gate = other.GetComponent<Gate>();
        var flash = FlashMaterial();
        // Overlapping flashes all restore the colour from before the first of them.
        if (flash is not null && !_flashing)
        {
            _restCol = flash.Color;
            _flashing = true;
        }
        // The sign of the gate's value alone decides, whatever its gateType; a value of 0 counts
        // as a loss.
        go.Child<Animator>("4")?.SetTrigger(gate is not null && gate.value > 0 ? "Gain" : "Lose");
        if (flash is not null && RendererColour(gate?.rend) is { } gateCol)
            flash.Color = gateCol;
        int id = ++_flashes;
        yield return FlashTime;
        // _flashing is also down when OnDisable has already put the colour back.
        if (id != _flashes || flash is null || !_flashing)
            yield break;
        flash.Color = _restCol;
        _flashing = false;
    }

    private IEnumerator<object?> PlayerChange()
    {
        yield return DropDelay;
        tf.Position += new V3(0, -DropHeight, 0);
        if (!_levelSpawner.IsAlive())
            _levelSpawner = SceneObject.FindFirst<LevelSpawner>();
        if (_levelSpawner.IsAlive())
        {
            if (_levelSpawner.path.IsAlive())
                _levelSpawner.path.SetActive(false);
            if (_levelSpawner.fLine.IsAlive())
                _levelSpawner.fLine.SetActive(false);
        }
        if (player1Hand.IsAlive())
            PlaceModelsAt(player1Hand.Transform.Position);
        // Child 1 takes over from the running figure, child 4; ReachHandOff later sends its
        // animator "Stop".
        go.ChildGo("1")?.SetActive(true);
        go.ChildGo("3")?.SetActive(false);
        go.ChildGo("4")?.SetActive(false);
        go.ChildGo("5")?.SetActive(false);
        go.ChildGo("6")?.SetActive(false);
    }

    private IEnumerator<object?> FinishLiner(V3 tarPos, float dur)
    {
        yield return GlideDelay;
        StartRoutine(FinishLine(tarPos, dur));
    }

    private IEnumerator<object?> FinishLine(V3 targetPosition, float duration)
    {
        var start = tf.Position;
        // For a hand-off character at (2, -10, 402) the glide ends at (0, -10, 391).
        var end = new V3(targetPosition.x - GlideLeft, targetPosition.y, targetPosition.z - GlideShort);
        for (float e = 0; e < duration; e += DT)
        {
            tf.Position = V3.Lerp(start, end, e / duration);
            yield return null;
        }
        // Land on the end point itself, so the hand-off volume is always reached.
        tf.Position = end;
    }

    private IEnumerator<object?> NextPosition()
    {
        yield return HandOverDelay;
        _isHand1 = true;
        var hand = HandOffHand();
        if (hand.IsAlive())
            PlaceModelsAt(hand.Transform.Position);
        // With _isHand1 up and this flag down, OnFixedUpdate keeps the models at the hand-off
        // character's hand from now on.
        _isHand2 = false;
    }

    private IEnumerator<object?> GComplete()
    {
        yield return CompleteDelay;
        // A pause or the settings panel holds the completion back until the play goes on.
        while (IsPause || IsSettings)
            yield return null;
        A.LevelCompleted();
        // Time stops only if the level really counts as completed after the call.
        if (IsLevelCompleted)
            Time.TimeScale = 0;
    }

    internal IEnumerator<object?> CoinAn(SceneObject me, V3 endValue, float duration)
    {
        var t = me.Transform;
        // The start is fixed once, so the scale jumps to 1.1 times its size and then changes
        // evenly, unlike in ObsAn.
        var start = t.LocalScale * 1.1f;
        for (float e = 0; e < duration; e += DT)
        {
            t.LocalScale = V3.Lerp(start, endValue, e / duration);
            yield return null;
        }
        t.LocalScale = endValue;
    }

    internal IEnumerator<object?> Child1Comp(SceneObject Man, V3 endScale, float duration)
    {
        var t = Man.Transform;
        for (float e = 0; e < duration; e += DT)
        {
            // Starts from the current scale each frame, so it closes in faster than an even blend.
            // No final step sets endScale, so the result depends on the frame times.
            t.LocalScale = V3.Lerp(t.LocalScale, endScale, e / duration);
            yield return null;
        }
    }

    internal IEnumerator<object?> IncDec()
    {
        if (!incDec.IsAlive())
            yield break;
        incDec.Text = MoneyText.Change(MathF.Ceiling(Money - _startVal));
        incDec.SceneObject.SetActive(true);
        yield return GainTextTime;
        if (incDec.IsAlive())
            incDec.SceneObject.SetActive(false);
    }
}
