/*
 * Hands arguments and console streams to the launcher, whose result becomes the exit code.
 */
using Vinebound.Desktop;

int exit = Launcher.Run(args, Console.Out, Console.Error);
Vinebound.Engine.Services.StartupTimeline.Mark("window closed");
return exit;
