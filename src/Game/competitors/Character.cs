namespace Game;

// Placeholder so the game core compiles; game-core-b replaces this file.
public class Character : MB;
