namespace Game;

/// <summary>
/// The templates the framework's own behaviour loads by resource path: the bot, the floating name and "+1" of
/// competitors, the contact effect and the billboard. A game registers them once per host, before its scenes load.
/// </summary>
public static class StandardTemplates
{
    public static void Register()
    {
        Resources.Register(BotSpawner.BotPath, CompetitorTemplates.Bot());
        Resources.Register(Character.FollowNamePath, CompetitorTemplates.FollowName());
        Resources.Register(Character.AddScorePath, CompetitorTemplates.AddScore());
        Resources.Register(Crt.EffectPath, CompetitorTemplates.Effect());
        Resources.Register(Scenery.BillboardPath, Scenery.Billboard());
        // The sounds are made while the first scene loads.
        SoundBank.MakeInBackground();
    }
}
