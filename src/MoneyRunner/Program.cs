/*
 * Hands the shipped game and command-line arguments to the host, whose result becomes the process
 * exit code.
 */
using Desktop;
using MoneyRunner;

return GameHost.Run(ShippedGame.Definition, args);
