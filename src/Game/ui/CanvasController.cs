namespace Game;

// Placeholder so the game core compiles; game-core-b replaces this file with the screen flow.
public sealed class CanvasController : Singleton<CanvasController>
{
    public SceneObject? menu;
    public SceneObject? hud;
    public FormatTxt? hudScore, hudBest, hudCoin, hudDiamond, hudKills;

    public void FtData(FormatTxt? txt, float data) { }
    public void HudLevelBar(int level = 1, float progressScore = 0, float progressBest = 0, string progressText = "", int stage = 1) { }
    public void Show(SceneObject? o) => o?.SetActive(true);
    public void Hide(SceneObject? o) => o?.SetActive(false);
    public void GameOver(float time = 0, float score = 0, float best = 0, int level = 1, List<LeaderBoardData>? datas = null, bool isComplete = true) { }
    public void NewBest(float time = 0, float score = 0, int level = 1, List<LeaderBoardData>? datas = null) { }
    public void LevelCompleted(float time = 0, int level = 1, List<LeaderBoardData>? datas = null) { }
    public void Resume(float time = 0) { }
    public void Replay(float time = 0) { }
}
