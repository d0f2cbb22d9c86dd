namespace Games.Runner;

/// <summary>"Startup": analytics and the remote configuration, the social SDK, and a pulsing loading text.</summary>
internal static class StartupSceneBuilder
{
    public static void Build()
    {
        var cam = new SceneObject("Camera") { Tag = Tags.MainCamera };
        cam.AddComponent<Camera>().Background = Palette.Sky;

        new SceneObject("ABTestManager").AddComponent<ABTestManager>();
        new SceneObject("Initializer").AddComponent<Initializer>();
        new SceneObject("SocialSdk").AddComponent<SocialSdkInitializer>();

        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>().MatchWidthOrHeight = 0.5f;
        UIKit.Image(UIKit.Fill(root, "Sky"), Palette.Sky);
        UIKit.Text(root, "Title", "MONEY\nRUNNER", 150, Palette.Gold, UIKit.Center, new V2(0, 200), new V2(1000, 400));
        // The text is there before the loading screen is created: it pulses the first text it finds.
        var loading = UIPlacement.Rect(root, "Loading", UIKit.Center, new V2(0, -200), new V2(800, 100));
        UIKit.Text(loading, "LOADING…", 56, Palette.Stripe);
        loading.AddComponent<LoadingScreen>();
    }
}
