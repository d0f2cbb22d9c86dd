namespace Games.TileGames;

/// <summary>The block buster's goal: the dragged block reaching it completes the level.</summary>
public sealed class BlockGoal : MB
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlaying && other.SceneObject.GetComponent<PlayerBlocksBusterController>() is not null)
        {
            A.Sound(Sfx.Goal);
            A.LevelCompleted();
        }
    }
}
