namespace Game;

/// <summary>
/// The runner's game logic: gates change the money, obstacles cost 20, coins are collected, the finish
/// line starts the finish sequence and the hand-off character completes the level. It shows the money as
/// one of six carried models, a progress bar within the tier, a gain text and a flash of the gate's colour.
/// </summary>
public sealed partial class Player : Character
{
    internal const float ObstacleCost = 20;
    private const float TierWidth = 100;
    private const int TierCount = 6;
    private static readonly V3 SquashedScale = new(0.05f, 0.05f, 0.05f);

    /// <summary>Played when the carried model changes.</summary>
    public ParticleEffect? psChange;
    /// <summary>Change text for <see cref="IncDec"/>.</summary>
    public WorldText? incDec;
    /// <summary>Holder of the progress bar; its child 2 carries the fill image.</summary>
    public SceneObject? ProgressCanvas;
    /// <summary>The runner's hand, where the carried models sit at the finish.</summary>
    public SceneObject? player1Hand;
    /// <summary>Width of a money tier.</summary>
    public float maxProgress = 100;
    /// <summary>Duration of the obstacle squash, seconds.</summary>
    public float timeToLerp = 0.15f;

    private float _startVal;
    private float _childrot;
    private bool _isHand1 = true;
    private bool _isHand2 = true;
    private Player2? _pl2;
    private LevelSpawner? _levelSpawner;
    private GameManagers? _manager;
    private PlayerMovement? _playerMovement;
    private SceneObject? _currentModel;
    private UIImage? _progImage;
    private float _progress;
    private int _gainStreak, _lossStreak, _shownTier;

    internal bool IsHand1 => _isHand1;
    internal bool IsHand2 => _isHand2;

    /// <summary>The money the runner carries (0 when there is no money holder).</summary>
    private float Money
    {
        get => _manager.IsAlive() ? _manager.score : 0;
        set
        {
            if (_manager.IsAlive())
                _manager.score = value;
        }
    }

    /// <summary>Child 0: holds the six tier models, moved and turned together.</summary>
    private SceneObject? Models => tf.ChildCount > 0 ? tf.GetChild(0).SceneObject : null;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _manager = SceneObject.FindFirst<GameManagers>();
        _playerMovement = SceneObject.FindFirst<PlayerMovement>();
        _pl2 = SceneObject.FindFirst<Player2>();
        _levelSpawner = SceneObject.FindFirst<LevelSpawner>();
        if (ProgressCanvas.IsAlive())
            _progImage = ProgressCanvas.Child<UIImage>(RunnerLayout.ProgressFill);
        // The flash's own material is copied now, not at the first gate.
        FlashMaterial();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (IsDown)
            MouseButtonDown();
        // The controller ends a play only while it is on, so this ends the game once.
        if (_manager.IsAlive() && Money <= 0)
            A.GameOver();
        _startVal = Money;
        TrophyRot();
        StepEffects();
    }

    /// <inheritdoc />
    protected override void OnFixedUpdate()
    {
        if (_isHand1 && _isHand2)
            return;
        var hand = !_isHand1 ? player1Hand : HandOffHand();
        if (hand.IsAlive())
            PlaceModelsAt(hand.Transform.Position);
    }

    /// <summary>Keeps the pointer position where the touch went down.</summary>
    public void MouseButtonDown() => mp = MP;

    private void TrophyRot()
    {
        _childrot += 1;
        bool moving = !_playerMovement.IsAlive() || _playerMovement.isMove;
        TurnModels(Q.Euler(0, moving ? _childrot : 180, 0));
    }

    private void PlaceModelsAt(V3 pos)
    {
        var models = Models;
        if (models is null)
            return;
        var t = models.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).Position = pos;
    }

    /// <summary>The hand-off character, found when needed: the level spawner's copy, else any in the scene.</summary>
    private SceneObject? HandOffCharacter()
    {
        if (!_levelSpawner.IsAlive())
            _levelSpawner = SceneObject.FindFirst<LevelSpawner>();
        if (_levelSpawner.IsAlive() && _levelSpawner.pL.IsAlive())
            return _levelSpawner.pL;
        if (!_pl2.IsAlive())
            _pl2 = SceneObject.FindFirst<Player2>();
        return _pl2.IsAlive() ? _pl2.go : null;
    }

    private SceneObject? HandOffHand()
    {
        if (!_pl2.IsAlive())
            _pl2 = HandOffCharacter()?.GetComponent<Player2>() ?? SceneObject.FindFirst<Player2>();
        return _pl2.IsAlive() ? _pl2.player2Hand : null;
    }

    /// <summary>Tier of the money, 0 … 5: up to 100 is tier 0, above 500 tier 5 (upper bounds inclusive).</summary>
    internal static int Tier(float score)
    {
        int tier = 0;
        while (tier < TierCount - 1 && score > (tier + 1) * TierWidth)
            tier++;
        return tier;
    }

    /// <summary>Shows the tier model for <paramref name="score"/>; the carried models turn when the shown one changed.</summary>
    private void ChangeChild(float score)
    {
        var models = Models;
        if (models is null)
            return;
        var t = models.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveSelf)
                child.SetActive(false);
        }
        int tier = Tier(score);
        if (tier >= t.ChildCount)
            return;
        var model = t.GetChild(tier).SceneObject;
        model.SetActive(true);
        if (!ReferenceEquals(model, _currentModel))
        {
            // A bigger model than the one carried is an upgrade; the first one shown is not.
            if (_currentModel is not null && tier > _shownTier)
                A.Sound(Sfx.Upgrade);
            _currentModel = model;
            _shownTier = tier;
            SpinModels();
        }
        if (score <= 0)
            model.SetActive(false);
    }

    /// <summary>Fills the bar with the money within its tier.</summary>
    private void ProgVal(float score)
    {
        _progress = score - Tier(score) * TierWidth;
        if (_progImage.IsAlive())
            _progImage.FillAmount = _progress / maxProgress;
    }

    private void ObsChildFalse()
    {
        if (Money > 0)
            return;
        var models = Models;
        if (models is null)
            return;
        var t = models.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).SceneObject.SetActive(false);
    }

    private void CoinAnim(SceneObject coinAnim)
    {
        var anim = coinAnim.Child<Animator>("0");
        if (anim.IsAlive())
            anim.Enabled = true;
    }

    private void Coins() => A.CC.coin += 1;

    private void Obs() => Money -= ObstacleCost;
    // Kept as the runner's vocabulary of money changes; none of its events starts them.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "Named members of the runner that no event of this game calls.")]
    private void PlayerScoreAdd(float value) => Money += value;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "Named members of the runner that no event of this game calls.")]
    private void PlayerScoreMulti(float value) => Money *= value;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "Named members of the runner that no event of this game calls.")]
    private void PlayerScoreDiv(float value) => Money /= value;
}
