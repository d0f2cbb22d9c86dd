/*
 * Turns the runner's trigger contacts into game results, picked by the touched object's tag. A
 * gate rewrites the money, and gates and obstacles both then pass the current amount to
 * ChangeChild and ProgVal. The finish line ends the run and passes on the hand-off character's
 * position; touching that character starts the closing steps.
 */
namespace Game;

public sealed partial class Player
{
    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        if (o.CompareTag(Tags.Gate))
            PassGate(o);
        if (o.CompareTag(Tags.Finish))
            ReachFinishLine();
        if (o.CompareTag(Tags.Player2))
            ReachHandOff();
        if (o.CompareTag(Tags.Obstacle))
            HitObstacle(o);
        if (o.CompareTag(Tags.Coin))
            CollectCoin(o);
    }

    private void PassGate(SceneObject touched)
    {
        // Of a row's two gates the runner takes the one it ran through more, whichever it touched first.
        var z = touched.Transform.Position.z;
        // Without a live movement the span shrinks to the runner's current x.
        var (left, right) = _playerMovement.IsAlive() ? _playerMovement.SpanAt(z) : (tf.Position.x, tf.Position.x);
        // Null, from a missing Gate or from Take, leaves money, streaks and sound untouched.
        var gate = touched.GetComponent<Gate>()?.Take(left, right);
        if (gate is null)
            return;
        var o = gate.SceneObject;
        // Kept for the comparisons below, where an unchanged amount counts as a gain.
        float before = Money;
        Money = GateKind.Of(gate.gateType).Apply(Money, gate.value);
        A.Vibrate(Money >= before ? Vib.Light : Vib.Medium);
        GateSound(Money >= before, gate.gateType == GateType.Multi);
        ChangeChild(Money);
        ShowGainText(o);
        Flash(o);
        ProgVal(Money);
    }

    // Gains in a row climb in pitch, losses in a row sink; a multiplier has its own sound, climbing the same way.
    private void GateSound(bool gain, bool multiplier)
    {
        // Each result clears the other streak: gain, gain, loss leaves gains at 1, 2, 0 and losses
        // at 0, 0, 1.
        _gainStreak = gain ? _gainStreak + 1 : 0;
        _lossStreak = gain ? 0 : _lossStreak + 1;
        A.Sound(!gain ? Sfx.Loss : multiplier ? Sfx.Multiply : Sfx.Gain,
            gain ? SoundBank.StreakPitch(_gainStreak) : SoundBank.StreakPitch(_lossStreak, falling: true));
    }

    private void ReachFinishLine()
    {
        A.Sound(Sfx.Finish);
        // The camera's flight, the money badge and HideAtFinish all wait for this flag to drop.
        if (_playerMovement.IsAlive())
            _playerMovement.isMove = false;
        StartPlayerChange();
        var handOff = HandOffCharacter();
        if (handOff is not null)
            StartFinishLiner(handOff.Transform.Position, 1);
    }

    private void ReachHandOff()
    {
        A.Sound(Sfx.Catch);
        _isHand1 = false;
        var handOff = HandOffCharacter();
        if (handOff is not null)
            handOff.GetComponent<Animator>()?.SetTrigger("Take");
        go.Child<Animator>(RunnerLayout.FinishFigure)?.SetTrigger("Stop");
        StartNextPosition();
        StartGComplete();
    }

    private void HitObstacle(SceneObject o)
    {
        Obs();
        A.Vibrate(Vib.Heavy);
        A.Sound(Sfx.Hit);
        // The loss streak stays, so gate losses either side of an obstacle count 1, 2.
        _gainStreak = 0;
        Squash();
        ObsChildFalse();
        ShowGainText(o);
        ChangeChild(Money);
        ProgVal(Money);
    }

    private void CollectCoin(SceneObject o)
    {
        // With no pop to animate, the coin is still collected.
        if (A.CC.ShowCoinPop() is { } pop)
            CoinAnim(pop);
        o.SetActive(false);
        A.Sound(Sfx.Coin);
        Coins();
    }
}
