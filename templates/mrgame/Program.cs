/*
 * Runs the game on the desktop host, whose result becomes the exit code.
 */
using Desktop;
using MyGame;

return GameHost.Run(MyGameDefinition.Definition, args);
