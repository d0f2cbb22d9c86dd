namespace Game;

public sealed partial class Player
{
    private static readonly WaitSeconds GainTextTime = new(GainTextSeconds);
    private static readonly WaitSeconds DropDelay = new(0.5f);
    private static readonly WaitSeconds GlideDelay = new(0.7f);
    private static readonly WaitSeconds HandOverDelay = new(0.85f);
    private static readonly WaitSeconds CompleteDelay = new(2f);
    private const float DropHeight = 10;
    // The glide ends this far to the left of and before the hand-off character.
    private const float GlideLeft = 2, GlideShort = 11;

    // The finish sequence's routines, made with the scene: reaching the finish and the hand-off in play makes nothing.
    private RoutinePool? _changeRuns, _glideRuns, _finishLineRuns, _nextPositionRuns, _completeRuns;
    // Where and how long the glide after the finish line goes: read in its first step.
    private V3 _glideTo;
    private float _glideTime;

    // Made when the runner is created; one reaching the finish before that (its object switched off) makes them then.
    /// <inheritdoc />
    protected override void OnCreate()
    {
        // A record made with the scene and not yet live: the play's start makes it the runner's (LeaderBoardData.SetPlayerData).
        data ??= new LeaderBoardData(GameController.PlayerName, 0, 0, true, false, Col.white);
        _changeRuns = new RoutinePool(this, PlayerChange);
        _glideRuns = new RoutinePool(this, FinishLiner);
        _finishLineRuns = new RoutinePool(this, FinishLine);
        _nextPositionRuns = new RoutinePool(this, NextPosition);
        _completeRuns = new RoutinePool(this, GComplete);
        // The layout's list of parts hidden at the finish is made at its first read: read now, not at the finish.
        _ = RunnerLayout.HiddenAtFinish.Length;
    }

    private void StartPlayerChange() => (_changeRuns ??= new RoutinePool(this, PlayerChange)).Start();

    private void StartFinishLiner(V3 tarPos, float dur)
    {
        (_glideTo, _glideTime) = (tarPos, dur);
        (_glideRuns ??= new RoutinePool(this, FinishLiner)).Start();
    }

    private void StartNextPosition() => (_nextPositionRuns ??= new RoutinePool(this, NextPosition)).Start();

    private void StartGComplete() => (_completeRuns ??= new RoutinePool(this, GComplete)).Start();

    private IEnumerator<object?> PlayerChange()
    {
        while (true)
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
            go.ChildGo(RunnerLayout.FinishFigure)?.SetActive(true);
            foreach (var part in RunnerLayout.HiddenAtFinish) go.ChildGo(part)?.SetActive(false);
            yield return RoutinePool.EndOfRun;
        }
    }

    private IEnumerator<object?> FinishLiner()
    {
        while (true)
        {
            var (tarPos, dur) = (_glideTo, _glideTime);
            yield return GlideDelay;
            (_glideTo, _glideTime) = (tarPos, dur);
            (_finishLineRuns ??= new RoutinePool(this, FinishLine)).Start();
            yield return RoutinePool.EndOfRun;
        }
    }

    private IEnumerator<object?> FinishLine()
    {
        while (true)
        {
            var (targetPosition, duration) = (_glideTo, _glideTime);
            var start = tf.Position;
            var end = new V3(targetPosition.x - GlideLeft, targetPosition.y, targetPosition.z - GlideShort);
            for (float e = 0; e < duration; e += DT)
            {
                tf.Position = V3.Lerp(start, end, e / duration);
                yield return null;
            }
            // Land on the end point itself, so the hand-off volume is always reached.
            tf.Position = end;
            yield return RoutinePool.EndOfRun;
        }
    }

    private IEnumerator<object?> NextPosition()
    {
        while (true)
        {
            yield return HandOverDelay;
            _isHand1 = true;
            var hand = HandOffHand();
            if (hand.IsAlive())
                PlaceModelsAt(hand.Transform.Position);
            _isHand2 = false;
            yield return RoutinePool.EndOfRun;
        }
    }

    private IEnumerator<object?> GComplete()
    {
        while (true)
        {
            yield return CompleteDelay;
            // A pause or the settings panel holds the completion back until the play goes on.
            while (IsPause || IsSettings)
                yield return null;
            A.LevelCompleted();
            if (IsLevelCompleted)
            {
                // The best money is kept in the frame the level is, not when the card opens: quitting at once keeps it.
                if (_manager.IsAlive())
                    BestMoney.Record(_manager.score);
                Time.TimeScale = 0;
            }
            yield return RoutinePool.EndOfRun;
        }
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
