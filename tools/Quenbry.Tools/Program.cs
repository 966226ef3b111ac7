/*
 * Hands the arguments to the chosen subcommand, whose result becomes the process's exit code.
 */
using System.CommandLine;
using Quenbry.Tools;

var tools = new RootCommand("Tools for the developers of Quenbry.")
{
    GalleryCommand.Create(),
    PlaytestCommand.Create(),
    BenchCommand.Create(),
    MonkeyCommand.Create(),
};
return await tools.Parse(args).InvokeAsync();
