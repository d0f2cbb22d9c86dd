namespace Game;

/// <summary>
/// Beside a gate (not under it, since a passed gate switches itself off): what stays of the gate and how it goes.
/// The frame (<see cref="frame"/>) stands on; a copy of the panel and its label takes the gate's place. The gate
/// the runner took flashes white, punches out and shatters into shards of its own colour over
/// <see cref="smashTime"/>, with sparks of that colour; the other gate of the row fades out gently over
/// <see cref="fadeTime"/>. It follows a moving gate while the gate is there. Everything it shows is made with
/// the scene, so a hit allocates nothing.
/// </summary>
public sealed class GateBurst : MB
{
    private static readonly Col White = new(1, 1, 1, 1);

    /// <summary>The gate watched; its going plays the stand-in.</summary>
    public SceneObject? gate;
    /// <summary>Sparks fired the moment the gate is taken.</summary>
    public ParticleEffect? burst;
    /// <summary>Shards of the panel, fired as it shatters.</summary>
    public ParticleEffect? shards;
    /// <summary>The stand-in of the gate's panel.</summary>
    public MeshRenderer? flash;
    /// <summary>The stand-in of the gate's label.</summary>
    public WorldText? label;
    /// <summary>The posts and beam, which stay when the gate is passed.</summary>
    public SceneObject? frame;
    /// <summary>Seconds the taken gate's panel takes to flash, punch out and shatter.</summary>
    public float smashTime = 1f / 6;
    /// <summary>Seconds the other gate of the row takes to fade out.</summary>
    public float fadeTime = 0.45f;
    /// <summary>How far the taken panel swells before it shatters, as a share of its size.</summary>
    public float punch = 0.15f;

    private bool _fired;
    private bool _smash;
    private bool _shattered;
    private float _t = -1;
    private V3 _restScale;
    private Material? _flashMat;
    private Col _panelCol, _labelCol;
    private GateMove? _move;

    /// <summary>The stand-in is playing out (the smash or the fade).</summary>
    internal bool Playing => _t >= 0;

    /// <summary>The gate was the taken one: its stand-in smashes rather than fades.</summary>
    internal bool Smashed => _fired && _smash;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (flash.IsAlive())
        {
            _restScale = flash.Transform.LocalScale;
            // The renderer's own material, made now rather than at the hit.
            _flashMat = flash.Material;
            flash.SceneObject.SetActive(false);
        }
        if (label.IsAlive())
            label.SceneObject.SetActive(false);
        _move = gate.IsAlive() ? gate.GetComponent<GateMove>() : null;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!gate.IsAlive())
            return;
        if (gate.ActiveSelf)
        {
            // Out of sight it rests, with room for where a moving gate may get to meanwhile; it catches up when it wakes.
            if (RestWhileFar(ViewRange.Margin + (_move.IsAlive() ? _move.FarthestFrom(tf.Position) : 0)))
                return;
            // Most gates stand still: writing the same place would move the burst's children for nothing.
            var at = gate.Transform.Position;
            if (at != tf.Position)
                tf.Position = at;
            return;
        }
        if (!_fired)
            Fire();
        if (_t < 0)
            return;
        _t += DT;
        if (_smash)
            Smash();
        else
            Fade();
    }

    private void Fire()
    {
        _fired = true;
        var g = gate!.GetComponent<Gate>();
        _smash = g is not null && g.Taken;
        _panelCol = g?.rend is { } r && r.SharedMaterial.IsAlive() ? r.SharedMaterial.Color : White;
        var solid = new Col(_panelCol.r, _panelCol.g, _panelCol.b, 1);
        if (_smash && burst.IsAlive())
        {
            burst.StartColor = solid;
            burst.Play();
        }
        if (shards.IsAlive())
            shards.StartColor = solid;
        if (flash.IsAlive() && _flashMat is not null)
        {
            flash.SceneObject.SetActive(true);
            flash.Transform.LocalScale = _restScale;
            _flashMat.Color = _panelCol;
        }
        if (label.IsAlive())
        {
            var text = g?.gateText;
            label.Text = text.IsAlive() ? text.Text : label.Text;
            _labelCol = text.IsAlive() ? text.Color : label.Color;
            label.Color = _labelCol;
            label.SceneObject.SetActive(true);
        }
        _t = 0;
    }

    // Flash towards white and punch out over the first third, then shatter: the panel bursts into shards and is gone.
    private void Smash()
    {
        float u = smashTime > 0 ? M.Clamp01(_t / smashTime) : 1;
        const float Break = 0.4f;
        if (u < Break)
        {
            float k = u / Break;
            float s = 1 + punch * MathF.Sin(k * MathF.PI * 0.5f);
            Pose(s, _panelCol + (White - _panelCol) * k, 1);
            return;
        }
        if (!_shattered)
        {
            _shattered = true;
            if (shards.IsAlive())
                shards.Play();
        }
        float v = (u - Break) / (1 - Break);
        float a = (1 - v) * (1 - v);
        Pose(1 + punch + 0.2f * v, new Col(1, 1, 1, a), a);
        if (u >= 1)
            End();
    }

    private void Fade()
    {
        float u = fadeTime > 0 ? M.Clamp01(_t / fadeTime) : 1;
        float a = (1 - u) * (1 - u);
        Pose(1, new Col(_panelCol.r, _panelCol.g, _panelCol.b, _panelCol.a * a), a);
        if (u >= 1)
            End();
    }

    private void Pose(float scale, Col panel, float labelAlpha)
    {
        if (flash.IsAlive() && _flashMat is not null)
        {
            flash.Transform.LocalScale = new V3(_restScale.x * scale, _restScale.y * scale, _restScale.z);
            _flashMat.Color = panel;
        }
        if (label.IsAlive())
            label.Color = new Col(_labelCol.r, _labelCol.g, _labelCol.b, _labelCol.a * labelAlpha);
    }

    private void End()
    {
        _t = -1;
        if (flash.IsAlive())
            flash.SceneObject.SetActive(false);
        if (label.IsAlive())
            label.SceneObject.SetActive(false);
    }
}
