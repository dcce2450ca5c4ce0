/*
 * Starts bonkfall.dll from the test output directory through the dotnet command, waits for it to
 * end and returns its exit code with both streams in full. Run goes through RunWithEnvironment and
 * leaves the inherited environment as it is. A nonzero exit code comes back in the Result instead
 * of being thrown, so the caller has to check it.
 */
using System.Diagnostics;

namespace Bonkfall.Game.Tests;

/// <summary>Runs the built game (bonkfall.dll next to the tests) as a player would, capturing both streams.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static Result Run(params string[] args) => RunWithEnvironment(null, args);

    /// <summary>Runs with some environment variables changed (a null value removes one).</summary>
    public static Result RunWithEnvironment(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "bonkfall.dll");
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (environment is not null)
        {
            foreach ((string name, string? value) in environment)
            {
                if (value is null) psi.Environment.Remove(name);
                else psi.Environment[name] = value;
            }
        }
        // dotnet takes its first argument as the program and hands the rest on. ArgumentList keeps
        // every entry whole, so a scene name with spaces stays one argument.
        psi.ArgumentList.Add(dll);
        foreach (string a in args) psi.ArgumentList.Add(a);
        using Process p = Process.Start(psi)!;
        // Both reads start before the wait: a child that fills a pipe nobody reads blocks on its
        // next write and would not exit.
        Task<string> stdout = p.StandardOutput.ReadToEndAsync();
        Task<string> stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(true);
            throw new TimeoutException("bonkfall did not finish in two minutes: " + string.Join(' ', args));
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
