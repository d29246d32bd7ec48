/*
 * Collects figures and problems in the order they are reported, echoing them to standard error as
 * they come so that a long run shows progress. ToTable and WriteJson then turn the same two lists
 * into a text table and a JSON file, and neither changes the lists. Format is shared by the
 * progress lines and the table, while the JSON keeps the unrounded values.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SlapDuel.Bench.Report;

/// <summary>The figures of one run, printed as a table and written as JSON.</summary>
internal sealed class BenchReport
{
    /// <summary>
    /// NaN has no JSON number form, so the named literals setting writes it as the string "NaN";
    /// without it a figure that could not be computed would make serialising throw.
    /// </summary>
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly List<Figure> figures = new();
    private readonly List<string> problems = new();

    public IReadOnlyList<Figure> Figures => figures;

    public IReadOnlyList<string> Problems => problems;

    public void Add(string group, string name, double value, string unit, Budget? budget = null, string note = "")
    {
        var figure = new Figure(group, name, value, unit, budget, note);
        figures.Add(figure);
        Console.Error.WriteLine($"  {group} / {name}: {Format(value, unit)} {unit}");
    }

    /// <summary>A measurement that could not be made; printed under the table.</summary>
    public void Problem(string text)
    {
        problems.Add(text);
        Console.Error.WriteLine("  problem: " + text);
    }

    public string ToTable()
    {
        var rows = new List<string[]> { new[] { "Group", "Figure", "Value", "Unit", "Budget", "Met" } };
        foreach (var f in figures)
        {
            // Met is null without a budget and leaves the cell empty. A NaN value under a budget
            // fails the comparison and prints NO beside n/a.
            rows.Add([f.Group, f.Name, Format(f.Value, f.Unit), f.Unit, f.Budget?.ToString() ?? "", f.Met switch { true => "yes", false => "NO", _ => "" }]);
        }

        // The header counts towards the widths too, so a column is at least as wide as its title.
        var widths = new int[rows[0].Length];
        foreach (var row in rows)
        {
            for (var i = 0; i < row.Length; i++)
            {
                widths[i] = System.Math.Max(widths[i], row[i].Length);
            }
        }

        var text = new StringBuilder();
        for (var r = 0; r < rows.Count; r++)
        {
            text.Append('|');
            for (var i = 0; i < widths.Length; i++)
            {
                var cell = rows[r][i];
                // Column 2 is the value, padded on the left so that the numbers line up at the
                // right edge.
                text.Append(' ').Append(i == 2 ? cell.PadLeft(widths[i]) : cell.PadRight(widths[i])).Append(" |");
            }

            text.AppendLine();
            if (r == 0)
            {
                text.Append('|');
                foreach (var w in widths)
                {
                    // Two more dashes than the width cover the blank on either side of a cell.
                    text.Append(new string('-', w + 2)).Append('|');
                }

                text.AppendLine();
            }
        }

        foreach (var f in figures)
        {
            if (f.Note.Length > 0)
            {
                text.AppendLine($"{f.Name}: {f.Note}");
            }
        }

        foreach (var p in problems)
        {
            text.AppendLine("Not measured: " + p);
        }

        return text.ToString();
    }

    public void WriteJson(string path)
    {
        // GetFullPath gives a bare file name a folder, so GetDirectoryName has one to return;
        // creating a folder that exists does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var document = new
        {
            Date = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture),
            Machine = new
            {
                Os = RuntimeInformation.OSDescription,
                Architecture = RuntimeInformation.OSArchitecture.ToString(),
                Cores = Environment.ProcessorCount,
                Runtime = RuntimeInformation.FrameworkDescription,
            },
            Figures = figures,
            Problems = problems,
        };
        File.WriteAllText(path, JsonSerializer.Serialize(document, JsonOptions));
    }

    public static string Format(double value, string unit)
    {
        if (double.IsNaN(value))
        {
            return "n/a";
        }

        // Times keep two decimals at any size, other large values drop them: 1234.6 prints as
        // 1,234.60 in ms and as 1,235 in calls.
        var decimals = unit switch
        {
            "x" or "x real time" => System.Math.Abs(value) >= 100 ? 0 : 2,
            "ms" or "us" => 2,
            "bytes/frame" => 1,
            _ => System.Math.Abs(value) >= 100 ? 0 : 2,
        };
        return value.ToString("N" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }
}
