/*
 * Returns the command line's exit code, or prints a StartupException's message as an error and
 * returns 1.
 */
using Savannah.Desktop;

try
{
    return CommandLine.Run(args);
}
catch (StartupException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}
