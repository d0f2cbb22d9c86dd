using System.Runtime.CompilerServices;

namespace Game;

/// <summary>
/// The game's statics that outlive a scene (the play values, the facade's cached runner, the startup flags,
/// the content caches) and the one list of their resets. The list is handed to the engine as soon as the
/// game's code is loaded, so every new world starts the game from its defaults, whichever host or test made it.
/// Singletons reset themselves the same way (see <see cref="Singleton{T}"/>).
/// </summary>
internal static class GameStatics
{
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "The resets must be known before any game code runs, whoever creates the host.")]
    internal static void RegisterResets()
    {
        World.RegisterReset(GameController.ResetPlay);
        World.RegisterReset(A.ForgetPlayer);
        World.RegisterReset(SocialSdkInitializer.ResetVisibility);
        World.RegisterReset(ABTestManager.Forget);
        World.RegisterReset(Palette.Reset);
        World.RegisterReset(Shapes.Reset);
        World.RegisterReset(UISprites.Reset);
        World.RegisterReset(Skins.Reset);
        World.RegisterReset(UISkin.Forget);
        World.RegisterReset(PointerSprites.Reset);
        World.RegisterReset(HWPManager.Forget);
        World.RegisterReset(CameraController.ResetZoom);
        World.RegisterReset(BestMoney.Reset);
    }
}
