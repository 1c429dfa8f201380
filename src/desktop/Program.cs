/*
 * Ends the process with the exit code that CommandLine.Run returns.
 */
using Zelk.Desktop;

return CommandLine.Run(args, Launcher.Launch, Console.Out, Console.Error, RefusalBox.Show);
