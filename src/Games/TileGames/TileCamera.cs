namespace Games.TileGames;

/// <summary>
/// The tile games' camera. Before the play it shows the whole board between the title and the hint; once the
/// play starts it glides in until the piece reads at a thumb's size and follows the piece over the board (on a
/// screen where the whole board fits at that size, or on a wide one, it frames the whole board between the HUD's
/// plates). It only looks: the rules never read it.
/// </summary>
public sealed class TileCamera : MB
{
    /// <summary>How quickly the camera closes on where it should be, per second: about 90 % in half a second.</summary>
    private const float Rate = 5;
    // Once it has closed in, the most it lags behind the piece: shares of the half-width and the half-height it sees.
    private const float LagX = 0.4f, LagZ = 0.35f;

    public TileMap? map;
    /// <summary>The block or the collector; the camera frames the board alone until it is set.</summary>
    public Transform? piece;
    /// <summary>Canvas units the HUD keeps at the top in play on a tall screen, and on a wide one (its plates moved to the sides).</summary>
    public float hudUnits = TileGameCanvas.BlocksHudUnits, wideHudUnits = 40;
    /// <summary>World units across a tall screen at the piece while following (see <see cref="TileFraming.ColumnUnits"/>).</summary>
    public float columnUnits = TileFraming.ColumnUnits;

    private Camera? _cam;
    private V3 _middle;
    private float _width, _depth;
    private TileFraming.View _at;
    private bool _placed, _closed;
    // The whole-board views for the screen last seen: a fit is a search, made again only when the screen changes.
    private int _sw, _sh;
    private TileFraming.View _menuFit, _playFit;
    private TileFraming.Bands _playBands;
    private float _playDistance;

    /// <summary>Whether the camera follows the piece (rather than framing the whole board) on the screen as it is.</summary>
    public bool Following { get; private set; }

    protected override void OnStart()
    {
        _cam = GetComponent<Camera>();
        if (map is null) return;
        // The cells built, not the frame: a sheet pads a short level with empty rows.
        var (min, max) = map.Built();
        var a = map.Cell(min.x, max.y) - new V3(0.5f, 0, 0.5f);
        var b = map.Cell(max.x, min.y) + new V3(0.5f, 0, 0.5f);
        _middle = new V3((a.x + b.x) * 0.5f, 0, (a.z + b.z) * 0.5f);
        _width = b.x - a.x;
        _depth = b.z - a.z;
        Place();
    }

    // After the pieces have moved this frame.
    protected override void OnLateUpdate() => Place();

    /// <summary>Moves the camera towards where it should be now; the first time, straight there (the whole board).</summary>
    public void Place()
    {
        int sw = Math.Max(1, Input.ScreenWidth), sh = Math.Max(1, Input.ScreenHeight);
        if (sw != _sw || sh != _sh) Measure(sw, sh);
        var want = _menuFit;
        if (GameController.State != GameState.Starting && _placed)
        {
            want = _playFit;
            if (Following && piece.IsAlive())
            {
                var p = piece.Position - _middle;
                want = TileFraming.Follow(_width, _depth, (float)sw / sh, _playBands, _playDistance, p.x, p.z);
            }
        }
        if (!_placed)
        {
            _placed = true;
            _at = want;
        }
        else
        {
            float k = 1 - MathF.Exp(-Rate * Time.UnscaledDeltaTime);
            _at = new TileFraming.View(M.Lerp(_at.X, want.X, k), M.Lerp(_at.Z, want.Z, k), M.Lerp(_at.Distance, want.Distance, k));
            // A fast piece would outrun the glide: once the camera is in, it keeps the piece well inside the picture.
            _closed |= Following && GameController.State != GameState.Starting && MathF.Abs(_at.Distance - want.Distance) < 0.03f * want.Distance;
            if (_closed && Following && piece.IsAlive())
            {
                var p = piece.Position - _middle;
                _at = TileFraming.Keep(TileFraming.Behind(_at, want, (float)sw / sh, LagX, LagZ), (float)sw / sh, p.x, p.z);
            }
        }
        Transform.Position = TileFraming.Position(_at, _middle);
        Transform.Rotation = Q.Euler(TileFraming.Pitch, 0, 0);
        if (_cam is not null) _cam.FieldOfView = TileFraming.FieldOfView;
    }

    private void Measure(int sw, int sh)
    {
        _sw = sw;
        _sh = sh;
        float aspect = (float)sw / sh;
        bool wide = TileGameCanvas.IsWide(sw, sh);
        var (top, bottom) = TileGameCanvas.Bands(sw, sh);
        _menuFit = TileFraming.Fit(_width, _depth, aspect, new TileFraming.Bands(top, bottom));
        _playBands = TileGameCanvas.PlayBands(sw, sh, wide ? wideHudUnits : hudUnits);
        _playFit = TileFraming.Fit(_width, _depth, aspect, _playBands);
        float close = TileFraming.PieceDistance(sw, sh, wide, columnUnits);
        Following = close < _playFit.Distance;
        _playDistance = Following ? close : _playFit.Distance;
    }
}
