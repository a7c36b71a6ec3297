using System.Globalization;
using Halvo.Engine;

namespace Halvo.Rendering.ProductLines.Tables;

/// <summary>
/// Reads and writes the lines of a parameter table: the product's id, then the columns, with commas between the cells and
/// neither quoting nor a header.
/// </summary>
public sealed class TableLayout
{
    private readonly string tableName;
    private readonly OrderedDictionary<string, (Column Column, int Start)> places = [];

    public TableLayout(string tableName, IEnumerable<Column> columns)
    {
        this.tableName = tableName;
        var start = 1;
        foreach (var column in columns)
        {
            places.Add(column.Name, (column, start));
            start += column.Width;
        }
    }

    /// <summary>
    /// Applies every line of the product in turn, and tells whether there was one. A faulty line changes nothing.
    /// </summary>
    public bool Apply(string? table, string code)
    {
        if (table is null)
        {
            Log.Warning($"The parameter table {tableName} is missing.");
            return false;
        }

        var hasApplied = false;
        foreach (var line in table.Split('\n').Select(line => line.Split(',')).Where(line => line[0] == code))
        {
            if (TryRead(line) is not { } steps)
                continue;

            steps.ForEach(step => step());
            hasApplied = true;
        }

        return hasApplied;
    }

    public string Record(string code) => string.Join(',', places.Values
        .SelectMany(place => place.Column.Record())
        .Select(value => Convert.ToString(value ?? "null", CultureInfo.InvariantCulture))
        .Prepend(code));

    private List<Action>? TryRead(string[] line)
    {
        try
        {
            // Flags come first: one may swap the material that a value then goes to.
            return
            [
                .. places.Values.Select(place => place.Column)
                    .Where(column => column.Read is not null && IsWanted(column, line))
                    .OrderBy(column => column.FlagTest is null)
                    .Select(column => column.Read!(CellsOf(column.Name, line))),
            ];
        }
        catch (FormatException fault)
        {
            Log.Warning($"A line for product {line[0]} in the parameter table {tableName} is left out: {fault.Message}.");
            return null;
        }
    }

    private bool IsWanted(Column column, string[] line) => column.Flags.Length == 0
        || column.Flags.Any(flag => places[flag].Column.FlagTest!(CellsOf(flag, line).Text) == column.WantsSet);

    private Cells CellsOf(string name, string[] line)
    {
        var (column, start) = places[name];
        return start + column.Width <= line.Length
            ? new Cells(new(line, start, column.Width), name)
            : throw new FormatException($"it ends before the column {name}");
    }
}
