namespace Game;

/// <summary>The reserved place for advertising; the game shows none.</summary>
public sealed class AdManager : Singleton<AdManager>;
