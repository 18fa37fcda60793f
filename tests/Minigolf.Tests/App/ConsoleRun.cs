namespace Minigolf.Tests.App;

/// <summary>A whole program run in this process with its output and errors read back; for tests in the console collection, as the console is shared.</summary>
internal static class ConsoleRun
{
    public static (int Code, string Output, string Errors) Of(Func<string[], int> program, params string[] args)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var (outBefore, errorsBefore) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try { return (program(args), output.ToString(), errors.ToString()); }
        finally
        {
            Console.SetOut(outBefore);
            Console.SetError(errorsBefore);
        }
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "Console";
}
