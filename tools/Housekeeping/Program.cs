/*
 * Hands the arguments to HousekeepingRun.Run and exits with its result.
 */
using Housekeeping;

return HousekeepingRun.Run(args, Console.Out, Console.Error);
