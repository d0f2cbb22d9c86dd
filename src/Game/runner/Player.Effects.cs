namespace Game;

// What a gate or an obstacle shows for a moment: the gain text, the flash of the gate's colour, the half-turn
// of the carried models and the squash. A play passes dozens of gates, so these run from fields stepped
// every frame rather than from routines, and leave nothing behind to collect.
public sealed partial class Player
{
    private const float GainTextSeconds = 0.5f;
    private const float FlashSeconds = 0.2f;
    private const float SpinSeconds = 0.1f;
    // Where a pop-up starts above what was touched (world units), and how far its centre keeps from the screen's sides (canvas units).
    private const float GatePopHeight = 2.6f, ObstaclePopHeight = 1.6f, PopMargin = 220, ObstaclePopSize = 1.35f;
    private static readonly Col ObstacleRim = new(0.85f, 0.1f, 0.15f, 1);
    private Col? _gainRim;
    // Frame times are summed in float steps; a deadline may pass a hair early rather than a frame late.
    private const double Tolerance = 1e-6;
    private static readonly Col White = new(1, 1, 1, 1);
    private static readonly Q SpinStart = Q.Euler(0, 180, 0);
    private static readonly Q SpinEnd = Q.Euler(0, 360, 0);

    // A later show or flash moves the deadline, so only the latest one hides the text or restores the colour.
    private SceneObject? _shownGainTxt;
    private double _gainHideAt;
    private bool _flashing;
    private double _flashEndAt;
    private Col _restCol;
    private float _spinElapsed = -1;
    private float _squashElapsed = -1;
    private V3 _squashFrom;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // The effects stop with the object: leave neither the text up nor the body in a gate's colour.
        if (_shownGainTxt.IsAlive())
            _shownGainTxt.SetActive(false);
        _shownGainTxt = null;
        if (_flashing && FlashMaterial() is { } flash)
            flash.Color = _restCol;
        _flashing = false;
        _spinElapsed = _squashElapsed = -1;
    }

    private MeshRenderer? _flashRenderer;

    /// <summary>The running figure's flash material (child 4, its child 1), this runner's own copy (made at start).</summary>
    private Material? FlashMaterial()
    {
        if (!_flashRenderer.IsAlive())
            _flashRenderer = go.Child<MeshRenderer>(RunnerLayout.FlashRenderer);
        return _flashRenderer?.Material;
    }

    private static Col? RendererColour(MeshRenderer? r) => r.IsAlive() && r.SharedMaterial.IsAlive() ? r.SharedMaterial.Color : null;

    private static bool Passed(double deadline) => Time.GameTimeD + Tolerance >= deadline;

    /// <summary>The change of money in the gain text, coloured by what was touched, for half a second.</summary>
    private void ShowGainText(SceneObject other)
    {
        var txtGo = A.CC.gainTxt;
        if (!txtGo.IsAlive())
            return;
        var text = txtGo.GetComponentInChildren<UIText>(true);
        if (text is not null)
        {
            text.Text = MoneyText.Change(MathF.Ceiling(Money - _startVal));
            // Colour from what was touched, else from the gate's renderer; with neither the text keeps its colour.
            var col = other.CompareTag(Tags.Obstacle)
                ? White
                : RendererColour(other.GetComponent<MeshRenderer>()) ?? RendererColour(other.GetComponent<Gate>()?.rend);
            if (col is { } c)
                text.Color = c;
        }
        txtGo.SetActive(true);
        // It rises from what was touched: over the taken gate's panel, over the obstacle.
        bool obstacle = other.CompareTag(Tags.Obstacle);
        if (txtGo.GetComponent<PopIn>() is { } pop && Camera.Main is { } cam)
        {
            var at = cam.WorldToScreenPoint(other.Transform.Position + V3.u * (obstacle ? ObstaclePopHeight : GatePopHeight));
            if (at.z > 0)
                pop.StartAt(new V2(at.x, at.y), PopMargin, obstacle ? ObstaclePopSize : 1);
        }
        // An obstacle's white text is rimmed in red, so the hit reads as a loss.
        if (txtGo.GetComponent<UIOutline>() is { } rim)
        {
            if (_gainRim is null)
                _gainRim = rim.Color;
            rim.Color = obstacle ? ObstacleRim : _gainRim.Value;
        }
        _shownGainTxt = txtGo;
        _gainHideAt = Time.GameTimeD + GainTextSeconds;
    }

    /// <summary>The figure's gain or loss animation and a flash of the gate's colour.</summary>
    private void Flash(SceneObject other)
    {
        var gate = other.GetComponent<Gate>();
        var flash = FlashMaterial();
        // Overlapping flashes all restore the colour from before the first of them.
        if (flash is not null && !_flashing)
        {
            _restCol = flash.Color;
            _flashing = true;
        }
        go.Child<Animator>(RunnerLayout.RunningFigure)?.SetTrigger(gate is not null && gate.value > 0 ? "Gain" : "Lose");
        if (flash is not null && RendererColour(gate?.rend) is { } gateCol)
            flash.Color = gateCol;
        _flashEndAt = Time.GameTimeD + FlashSeconds;
    }

    /// <summary>A half-turn of every carried model, started when the shown model changes.</summary>
    private void SpinModels()
    {
        if (psChange.IsAlive())
            psChange.Play();
        _spinElapsed = 0;
        TurnModels(SpinStart);
    }

    /// <summary>The carried models shrink towards <see cref="SquashedScale"/> over <see cref="timeToLerp"/>.</summary>
    private void Squash()
    {
        var models = Models;
        if (models is null)
            return;
        _squashFrom = models.Transform.LocalScale * 0.95f;
        _squashElapsed = 0;
        models.Transform.LocalScale = _squashFrom;
    }

    /// <summary>One frame of every running effect.</summary>
    private void StepEffects()
    {
        if (_shownGainTxt is not null && Passed(_gainHideAt))
        {
            if (_shownGainTxt.IsAlive())
                _shownGainTxt.SetActive(false);
            _shownGainTxt = null;
        }
        if (_flashing && Passed(_flashEndAt))
        {
            if (FlashMaterial() is { } flash)
                flash.Color = _restCol;
            _flashing = false;
        }
        if (_spinElapsed >= 0)
        {
            _spinElapsed += DT;
            bool done = _spinElapsed >= SpinSeconds;
            TurnModels(done ? SpinEnd : Q.Lerp(SpinStart, SpinEnd, _spinElapsed / SpinSeconds));
            if (done)
                _spinElapsed = -1;
        }
        if (_squashElapsed >= 0 && Models is { } models)
        {
            _squashElapsed += DT;
            bool done = _squashElapsed >= timeToLerp;
            models.Transform.LocalScale = done ? SquashedScale : V3.Lerp(_squashFrom, SquashedScale, _squashElapsed / timeToLerp);
            if (done)
                _squashElapsed = -1;
        }
    }

    private void TurnModels(Q rotation)
    {
        var models = Models;
        if (models is null)
            return;
        var t = models.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).Rotation = rotation;
    }
}
