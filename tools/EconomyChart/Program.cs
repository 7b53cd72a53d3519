/*
 * Runs top to bottom as a command line tool: check the arguments, read the rows, turn columns into
 * arrays, fill two stacked plots that share the same hours, and save the image. The exit code is 2
 * for a wrong argument count, 1 for a file that cannot be read or has no rows, and 0 on success.
 */
using System.Globalization;
using ScottPlot;
using ScottPlot.TickGenerators;

// Draws the economy report's CSV (--economy-csv) as one picture: gold a minute played against being
// away, on a log scale, over the player's level and rank.
//   dotnet run --project tools/EconomyChart -- economy.csv economy.png

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: EconomyChart REPORT.csv CHART.png");
    return 2;
}
List<Dictionary<string, double>> rows;
// FormatException covers the missing "minutes" column that ReadCsv reports. Other exception types
// are not caught here.
try
{
    rows = ReadCsv(args[0]);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
{
    Console.Error.WriteLine($"EconomyChart: cannot read {args[0]}: {e.Message}");
    return 1;
}
if (rows.Count == 0)
{
    Console.Error.WriteLine($"EconomyChart: {args[0]} has no rows");
    return 1;
}

// A missing cell becomes NaN instead of being skipped, so each array keeps one entry per row and
// stays aligned with the hours.
double[] Column(string name) => rows.Select(r => r.TryGetValue(name, out var v) ? v : double.NaN).ToArray();
var hours = Column("minutes").Select(m => m / 60).ToArray();
// log10 of gold a minute; nothing earned draws at 1 gold
static double[] Log10(double[] values) => values.Select(v => Math.Log10(Math.Max(1, v))).ToArray();

var chart = new Multiplot();
chart.AddPlots(2);
var gold = chart.GetPlot(0);
gold.Title("Gold a minute: playing against being away");
var live = gold.Add.Scatter(hours, Log10(Column("income_per_min")));
live.LegendText = "playing (the five minutes before)";
live.MarkerSize = 0;
live.LineWidth = 2;
var away = gold.Add.Scatter(hours, Log10(Column("offline_per_min")));
away.LegendText = "away (offline income)";
away.MarkerSize = 0;
away.LineWidth = 2;
away.LinePattern = LinePattern.Dashed;
// The plotted values are exponents, so labels turn them back: a tick at 3 reads 1K. Whole-number
// ticks put the marks on powers of ten.
gold.Axes.Left.TickGenerator = new NumericAutomatic { LabelFormatter = y => Short(Math.Pow(10, y)), IntegerTicksOnly = true };
gold.YLabel("gold a minute");
gold.XLabel("game hours");
gold.ShowLegend(Alignment.UpperLeft);

var progress = chart.GetPlot(1);
progress.Title("Level and rank");
var level = progress.Add.Scatter(hours, Column("level"));
level.LegendText = "player level";
level.MarkerSize = 0;
level.LineWidth = 2;
// Rank shares the axis with level, so it is stretched: rank 4 draws at 20. The factor is repeated
// in the legend and the axis label; change them together.
var rank = progress.Add.Scatter(hours, Column("rank").Select(r => r * 5).ToArray());
rank.LegendText = "rank (x5)";
rank.MarkerSize = 0;
rank.LineWidth = 2;
rank.ConnectStyle = ConnectStyle.StepHorizontal;
progress.YLabel("level / rank x5");
progress.XLabel("game hours");
progress.ShowLegend(Alignment.UpperLeft);

chart.SavePng(args[1], 1200, 1000);
// The last row exists because an empty list has already returned above.
Console.WriteLine($"EconomyChart: wrote {args[1]} ({rows.Count} rows, {hours[^1]:0.#} game hours)");
return 0;

static List<Dictionary<string, double>> ReadCsv(string inPath)
{
    var lines = File.ReadAllLines(inPath).Where(l => l.Length > 0).ToList();
    if (lines.Count == 0) return [];
    var names = lines[0].Split(',');
    if (!names.Contains("minutes")) throw new FormatException("no \"minutes\" column: not an economy report CSV");
    var rows = new List<Dictionary<string, double>>();
    foreach (var line in lines.Skip(1))
    {
        var cells = line.Split(',');
        var row = new Dictionary<string, double>();
        // Stops at the shorter of header and line. Cells that do not parse are left out and later
        // read as NaN, while a row without a readable "minutes" is dropped. The invariant culture
        // makes "1.5" parse alike on any machine.
        for (var i = 0; i < names.Length && i < cells.Length; i++)
            if (double.TryParse(cells[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) row[names[i]] = v;
        if (row.ContainsKey("minutes")) rows.Add(row);
    }
    return rows;
}

static string Short(double inValue)
{
    // Largest unit first, so the first match is the right one: 1500 gives 1.5K and 2500000 gives
    // 2.5M. Values below 1000 get no suffix and no decimals.
    foreach (var (unit, size) in new[] { ("T", 1e12), ("B", 1e9), ("M", 1e6), ("K", 1e3) })
        if (inValue >= size) return (inValue / size).ToString("0.#", CultureInfo.InvariantCulture) + unit;
    return inValue.ToString("0", CultureInfo.InvariantCulture);
}
