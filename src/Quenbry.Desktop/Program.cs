/*
 * Declares the command line's options and hands their values to Launcher.Play, whose result
 * becomes the exit code.
 */
using System.CommandLine;
using Quenbry.Desktop;

var dataDir = new Option<DirectoryInfo>("--data-dir")
{
    Description = "Where progress, preferences and the log are kept.",
    HelpName = "DIR",
    DefaultValueFactory = _ => new(Launcher.DefaultDataFolder),
};
var buildInfo = new Option<FileInfo>("--build-info")
{
    Description = "A JSON file that names real servers to use in place of the offline ones.",
    HelpName = "FILE",
};
var editor = new Option<bool>("--editor") { Description = "Offer the level editor and the debug console." };

var command = new RootCommand("Quenbry, a block-placement puzzle.") { dataDir, buildInfo, editor };
// Drops the library's built-in directives, so a first argument in square brackets is not taken for
// one.
command.Directives.Clear();
command.SetAction(given => Launcher.Play(given.GetRequiredValue(dataDir).FullName, given.GetValue(buildInfo)?.FullName, given.GetValue(editor)));
// An exception that Play does not catch stays unhandled, which DesktopLog's crash entry relies on.
return command.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
