/*
 * Sets one culture for all threads, then builds the catalogue's commands into a root command and
 * runs it on the arguments.
 */
using System.CommandLine;
using System.Globalization;
using Pellumar.Playtest;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var workbench = new RootCommand("The Pellumar 2 workbench. See docs/workbench.md.");
foreach (var command in Catalogue.All<WorkbenchCommand>())
    workbench.Add(command.Build());
return LaunchOptions.Run(workbench, args);
