using System.Diagnostics;

namespace Pelnor.Playtest.Tests;

/// <summary>A program that a test has started. It is killed, if it still runs, when the test is done with it.</summary>
internal sealed class Launched : IDisposable
{
    /// <summary>Only there to end a hung test; nothing is judged by its speed.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>
    /// The floating-point results of the physics follow the instruction set that the runtime picks. Left to itself it
    /// picks the widest the processor has, so that a seed would play one way here and another on a machine with
    /// 512-bit vectors; without those, a seed plays the same on any machine with AVX2.
    /// </summary>
    private static readonly (string Name, string? Value)[] SameOnEveryMachine =
    [
        ("DOTNET_EnableAVX512F", "0"), ("DOTNET_EnableAVX512", "0"),
        ("DOTNET_EnableAVX10v1", "0"), ("DOTNET_EnableAVX10v2", "0"),
    ];

    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    public Launched(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in SameOnEveryMachine.Concat(environment))
            start.Environment[name] = value;

        process = Process.Start(start)!;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    public bool IsRunning => !process.HasExited;

    public static Launched Game(string[] arguments, params (string Name, string? Value)[] environment) =>
        new("dotnet", [Beside("PelnorCity.dll"), .. arguments], environment);

    public static Launched Playtest(params string[] arguments) =>
        new("dotnet", [Beside("Pelnor.Playtest.dll"), .. arguments]);

    /// <summary>Waits for the program to succeed and returns what it printed.</summary>
    public string Succeed()
    {
        var (exitCode, printed, complaints) = Finish();
        Assert.True(exitCode == 0, $"Exit code {exitCode}:\n{printed}{complaints}");
        return printed;
    }

    public (int ExitCode, string Output, string Errors) Finish()
    {
        Assert.True(process.WaitForExit(Patience), "The program hangs.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    private static string Beside(string file) => Path.Combine(AppContext.BaseDirectory, file);
}
