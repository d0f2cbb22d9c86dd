namespace Game;

/// <summary>The runner. A placeholder for now: the runner's behaviour arrives with its own work.</summary>
public class Player : Character;
