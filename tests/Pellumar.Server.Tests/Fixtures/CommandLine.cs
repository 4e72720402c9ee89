/*
 * Runs the server's command inside the test process and returns its exit code with output and
 * errors merged into one text.
 */
using System.CommandLine;

namespace Pellumar.Server.Tests;

static class CommandLine
{
    public static async Task<(int Exit, string Output)> Run(params string[] arguments)
    {
        var output = new StringWriter();
        var configuration = new InvocationConfiguration { Output = output, Error = output, ProcessTerminationTimeout = null };
        return (await ServerCommand.Create().Parse(arguments).InvokeAsync(configuration), output.ToString());
    }
}
