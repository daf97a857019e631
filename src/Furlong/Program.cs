using Furlong.Running;

// The command line, the checks and the choice of runner (headless or the window) live in Launcher.
return Launcher.Run(args, Console.Out, Console.Error);
