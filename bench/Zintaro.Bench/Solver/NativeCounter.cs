/*
 * Compiles a counter written in C into a temporary folder and runs it on a word list and boards,
 * giving timings and counts to compare against. Build has to be awaited first: it sets the
 * program's path, which Count relies on, or leaves it null and gathers the compilers' complaints.
 * Count writes its input files into the same folder, runs the program there and parses what it
 * prints. Dispose deletes the folder with everything in it, so the program is gone after that.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zintaro.Bench;

/// <summary>The counter in C beside this program, built with the machine's compiler: what the solver is held to.</summary>
internal sealed class NativeCounter : IDisposable
{
    private readonly string theFolder = Directory.CreateTempSubdirectory("zintaro-counter-").FullName;

    /// <summary>Null when it could not be built; then <see cref="Problem"/> says why.</summary>
    public string? Program { get; private set; }

    public string Problem { get; private set; } = "";

    public async Task Build()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "Solver", "counter.c");
        var program = Path.Combine(theFolder, "counter");
        var problems = new List<string>();
        // The first compiler that succeeds ends the search. One that isn't installed makes the
        // start throw, which is noted like a failed compilation, and the next is tried.
        foreach (var compiler in (string[])["cc", "gcc"])
        {
            try
            {
                var (exitCode, output) = await Run(compiler, ["-O2", "-std=c11", "-o", program, source]);
                if (exitCode == 0)
                {
                    Program = program;
                    return;
                }

                problems.Add($"{compiler} failed: {output.Trim()}");
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                problems.Add($"{compiler}: {e.Message}");
            }
        }

        Problem = string.Join("; ", problems);
    }

    /// <summary>Reads the word list and counts the boards, each written as its tiles' letters, "." for a hole.</summary>
    public async Task<Result> Count(byte[] wordList, IEnumerable<string> boards, int width, int passes)
    {
        var (words, board) = (Path.Combine(theFolder, "words.txt"), Path.Combine(theFolder, "boards.txt"));
        await File.WriteAllBytesAsync(words, wordList);
        await File.WriteAllLinesAsync(board, boards);
        // Needs a successful Build. The numbers are written culture-invariantly, as the program's
        // arguments.
        var (exitCode, output) = await Run(Program!, [words, board, width.ToString(CultureInfo.InvariantCulture),
            passes.ToString(CultureInfo.InvariantCulture)]);
        if (exitCode != 0)
            throw new InvalidOperationException($"The counter failed: {output.Trim()}");

        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The two timings come first, in this order, then the boards' counts.
        return new Result(Figure(lines[0], "read_build_ms"), Figure(lines[1], "count_us"), lines[2..]);
    }

    public void Dispose() => Directory.Delete(theFolder, recursive: true);

    /// <summary>
    /// The name and one space must open the line: "count_us 3.5" gives 3.5, while another name
    /// throws rather than passing off a wrong figure.
    /// </summary>
    private static double Figure(string line, string name) => line.StartsWith(name + ' ', StringComparison.Ordinal)
        ? double.Parse(line[(name.Length + 1)..], CultureInfo.InvariantCulture)
        : throw new InvalidOperationException($"The counter printed '{line}' where '{name}' belongs.");

    private static async Task<(int ExitCode, string Output)> Run(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        // Both pipes are drained while the process runs. Waiting for its exit first could hang
        // forever once it filled one of them.
        var (output, error) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, await output + await error);
    }

    /// <summary>Its figures, and the counts of each board joined by commas.</summary>
    public sealed record Result(double ReadBuildMs, double CountUs, string[] Counts);
}
