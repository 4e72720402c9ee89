/*
 * Joins the terminal before anything can print, then parses the arguments, runs the game and
 * returns the exit code of that run.
 */
using System.CommandLine;
using Pellumar.Desktop;

Terminal.Join();
var command = new RootCommand("Pellumar 2, a calm game about koi. Escape goes back and F11 fills the screen.")
{
    LaunchOptions.Profile, LaunchOptions.Server, LaunchOptions.Locale,
};
command.SetAction(given =>
    DesktopGame.Run(given.GetValue(LaunchOptions.Profile), given.GetValue(LaunchOptions.Server), given.GetValue(LaunchOptions.Locale)));
return LaunchOptions.Run(command, args, Terminal.Tell);
