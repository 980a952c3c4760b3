/*
 * Turns the arguments into one job and its exit code. Run first tries the forms for checking and
 * benchmarking, which stand alone; otherwise Read fills the fields, and the first of gestures,
 * sheet, hints or files that applies decides the job. Outcomes of these jobs go through Count,
 * where null means passed, and the exit code follows from its tally. Fields and counts are not
 * reset, so an instance serves one call.
 */
using System.Diagnostics;

namespace Quorel.Playtest;

/// <summary>The tool as it is called: it prints one line for each failure, then the count.</summary>
public sealed class CommandLine(TextWriter output)
{
    const string Usage = """
        Playtest FILE_OR_FOLDER... [--shots FOLDER] [--language English]
        Playtest --sheet LEVEL [FILE...] [--shots FOLDER] [--language English]
        Playtest --hints LEVEL [--shots FOLDER] [--language English]
        Playtest --check [PACKAGE]
        Playtest --bench [RUNS]
        Playtest --monkey GESTURES [--seed N]
        """;

    readonly List<string> paths = [];
    /// <summary>
    /// Null in these and the next fields means that the option was not given.
    /// </summary>
    string? shots, language;
    int? sheet, hints, gestures;
    int seed = 1;
    int passed, failed;

    /// <summary>Returns the exit code: 0 when all is well, 1 when anything failed, 2 for a call that makes no sense.</summary>
    public int Run(string[] arguments)
    {
        // These patterns match the whole array, so --check and --bench take no further options;
        // with any, the call falls through to Read, which refuses them.
        if (arguments is ["--check"] or ["--check", _]) return Check(arguments.ElementAtOrDefault(1));
        if (arguments is ["--bench"]) return Benchmark();
        // A count that is zero, negative or not a number also ends in Read, and so in the usage
        // text and exit code 2.
        if (arguments is ["--bench", var text] && int.TryParse(text, out int runs) && runs > 0) return Benchmarks(runs);
        if (!Read(arguments))
        {
            output.WriteLine(Usage);
            return 2;
        }

        // Paths given with --monkey or --hints are not played; with --sheet they supply the cases
        // to draw.
        if (gestures is { } count) foreach (string? failure in new Monkey().Run(count, seed)) Count(failure);
        else if (sheet is { } level) WriteSheets(level);
        else if (hints is { } hinted) Count(new LevelSheets(hinted, shots ?? "shots", language, output).WriteHints());
        else foreach (var walkthrough in Cases()) Count(new WalkthroughRunner { ShotsFolder = shots, Language = language }.Run(walkthrough));
        output.WriteLine($"{passed} passed, {failed} failed");
        return failed > 0 ? 1 : 0;
    }

    static int Main(string[] arguments) => new CommandLine(Console.Out).Run(arguments);

    /// <summary>The level's walkthrough in the working copy in which the tool is run.</summary>
    static string? OwnWalkthrough(int level)
    {
        // Climbs from the current folder to the root, where GetDirectoryName gives null. For level
        // 7 it looks for tests/walkthroughs/level07.play in each folder on the way.
        for (string? folder = Environment.CurrentDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            string file = Path.Combine(folder, "tests", "walkthroughs", $"level{level:00}.play");
            if (File.Exists(file)) return Path.GetRelativePath(".", file);
        }
        return null;
    }

    bool Read(string[] arguments)
    {
        for (int i = 0; i < arguments.Length; i++)
        {
            if (!arguments[i].StartsWith("--", StringComparison.Ordinal))
            {
                paths.Add(arguments[i]);
                continue;
            }
            // Moves on to the option's value; an option at the very end has none, and the call is
            // refused.
            var (option, value) = (arguments[i], arguments.ElementAtOrDefault(++i));
            if (value is null) return false;
            // A known option with a bad value fails its condition and reaches the last branch, so
            // it is refused just like an unknown option.
            if (option == "--shots") shots = value;
            else if (option == "--language" && Language.Instance.languages.Contains(value)) language = value;
            else if (option == "--sheet" && int.TryParse(value, out int level)) sheet = level;
            else if (option == "--hints" && int.TryParse(value, out int hinted)) hints = hinted;
            else if (option == "--monkey" && int.TryParse(value, out int count) && count > 0) gestures = count;
            else if (option == "--seed" && int.TryParse(value, out int number)) seed = number;
            else return false;
        }
        // Options such as --shots or --seed alone name no work to do, so they do not make a valid
        // call.
        return paths.Count > 0 || sheet is not null || hints is not null || gestures is not null;
    }

    /// <summary>
    /// Runs lazily: files are looked up while the caller plays the cases, so a missing path is
    /// reported between results, and only if the sequence is read to that point.
    /// </summary>
    IEnumerable<Walkthrough> Cases()
    {
        foreach (string path in paths)
        {
            string[] files = Directory.Exists(path) ? Directory.GetFiles(path, "*.play", SearchOption.AllDirectories) : File.Exists(path) ? [path] : [];
            if (files is []) Count($"{path}: expected a walkthrough file, found none");
            // Ordinal order keeps the sequence the same whatever the system's language or folder
            // order.
            foreach (var walkthrough in files.Order(StringComparer.Ordinal).SelectMany(Walkthrough.Read)) yield return walkthrough;
        }
    }

    void WriteSheets(int level)
    {
        var sheets = new LevelSheets(level, shots ?? "shots", language, output);
        if (sheets.WriteRoom() is { } failure) Count(failure);
        // Without files, the level's own walkthrough is used; if there is none, only the room is
        // drawn.
        if (paths is [] && OwnWalkthrough(level) is { } own) paths.Add(own);
        // A walkthrough that names no level is taken to belong to this one. Numbering starts at 1
        // and comes after the filter, so cases of other levels leave no gaps.
        foreach (var (i, walkthrough) in Cases().Where(each => (each.Level ?? level) == level).Index()) Count(sheets.WriteCase(walkthrough, i + 1));
    }

    int Benchmark()
    {
        // At most one win for each level, as Bench needs; a level without a walkthrough to ending
        // 1 is left out.
        var wins = Enumerable.Range(1, GameController.LastLevel).SelectMany(level => Walkthrough.OfLevel(level).Where(each => each.Ending == 1).Take(1));
        using var bench = new Bench([.. wins], output);
        bench.Run();
        return 0;
    }

    /// <summary>Each run in a process of its own, as a player's game would be; then the median of each figure.</summary>
    int Benchmarks(int runs)
    {
        var figures = new Dictionary<string, List<double>>();
        for (int run = 1; run <= runs; run++)
        {
            output.WriteLine($"# run {run}");
            var start = Again(Environment.ProcessPath!, Environment.GetCommandLineArgs()[0], "--bench");
            start.RedirectStandardOutput = true;
            using var child = Process.Start(start)!;
            // The output is read to its end before waiting for the exit; a child that fills the
            // pipe while nobody reads would never finish.
            for (string? line; (line = child.StandardOutput.ReadLine()) is not null;)
            {
                output.WriteLine(line);
                // Keeps only lines of two words with a number second: "worst_hitch_ms 21.50" is
                // taken, while table rows and headings are only passed on.
                if (line.Split(' ') is not [var name, var value] || !double.TryParse(value, out double figure)) continue;
                if (!figures.TryGetValue(name, out var values)) figures[name] = values = [];
                values.Add(figure);
            }
            child.WaitForExit();
            // A failed run ends the series with the child's exit code, and no medians are printed.
            if (child.ExitCode != 0) return child.ExitCode;
        }
        output.WriteLine($"# the median of {runs} runs");
        // The median is the value at Count / 2 after sorting: the second of three, or the upper of
        // the middle two of four. Level numbers have no meaningful median, so those are all
        // listed.
        foreach (var (name, values) in figures)
            output.WriteLine(name.EndsWith("_level", StringComparison.Ordinal) ? $"{name} {string.Join(' ', values)}" : $"{name} {values.Order().ElementAt(values.Count / 2)}");
        return 0;
    }

    /// <summary>
    /// How to start this tool again, as it was started: <paramref name="process"/> is its own executable, or a host
    /// that is given the tool's file first, as in <c>dotnet Quorel.Playtest.dll</c>.
    /// </summary>
    /// <param name="process">The program of this process.</param>
    /// <param name="tool">The tool's own file, which a host runs.</param>
    public static ProcessStartInfo Again(string process, string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(process);
        string name = Path.GetFileNameWithoutExtension(tool);
        // With "dotnet" and "Quorel.Playtest.dll" the names differ, so the file goes first. With
        // "Quorel.Playtest.exe" they match, and adding it would make it an argument of the tool.
        if (Path.GetFileName(process) != name && Path.GetFileName(process) != name + ".exe") start.ArgumentList.Add(tool);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    int Check(string? package)
    {
        var mistakes = PackageCheck.Mistakes(package);
        mistakes.ForEach(output.WriteLine);
        output.WriteLine($"{mistakes.Count} mistakes");
        return mistakes.Count > 0 ? 1 : 0;
    }

    void Count(string? failure)
    {
        // The only place where passed and failed change, so a result that does not come through
        // here has no effect on the exit code.
        if (failure is null)
        {
            passed++;
            return;
        }
        failed++;
        output.WriteLine(failure);
    }
}
