/*
 * Hands the arguments to DevTool.Run and exits with its result.
 */
using Zelk.Dev;

return DevTool.Run(DevTool.Commands(), args, Console.Out, Console.Error);
