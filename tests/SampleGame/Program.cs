/*
 * Starts BallGame on the desktop host and exits with the host's status.
 */
using Desktop;

return GameHost.Run(SampleGame.BallGame.Definition, args);
