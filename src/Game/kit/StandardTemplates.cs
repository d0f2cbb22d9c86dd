namespace Game;

/// <summary>
/// The templates the framework's own behaviour loads by resource path: the bot, the floating name and "+1" of
/// competitors, the contact effect and the billboard. A game registers them once per host, before its scenes load.
/// </summary>
public static class StandardTemplates
{
    /// <summary>Registers the templates under their paths with the current host's resources; each is built when first loaded.</summary>
    public static void Register()
    {
        Resources.Register(BotSpawner.BotPath, CompetitorTemplates.Bot);
        Resources.Register(Character.FollowNamePath, CompetitorTemplates.FollowName);
        Resources.Register(Character.AddScorePath, CompetitorTemplates.AddScore);
        Resources.Register(Crt.EffectPath, CompetitorTemplates.Effect);
        Resources.Register(Scenery.BillboardPath, Scenery.Billboard);
        // The sounds are made on a worker while the first scene loads (a game without these templates starts them with its first scene).
        SoundBank.MakeInBackground();
    }
}
