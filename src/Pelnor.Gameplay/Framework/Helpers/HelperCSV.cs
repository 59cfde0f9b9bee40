using System.Text.RegularExpressions;

/// <summary>Splits comma-separated text.</summary>
public sealed partial class HelperCSV : Component
{
    public static string[] SplitCsvToLines(string csvText) => csvText.Split('\n');

    /// <summary>A quoted field loses its outer quotes; quotes inside it stay doubled.</summary>
    public static string[] SplitCsvLine(string line) =>
        [.. Field().Matches(line).Select(match => match.Groups["value"].Value)];

    /// <summary>The cells by [column, row], with one spare column and row. Cells that no line fills are null.</summary>
    public static string?[,] SplitCsvGrid(string csvText)
    {
        string[] lines = SplitCsvToLines(csvText);
        int columns = lines.Max(line => SplitCsvLine(line.Trim('\r')).Length) + 1;
        var grid = new string?[columns, lines.Length + 1];
        foreach (var (row, line) in lines.Index())
        {
            // Each carriage return reads as one more empty field, and only the first of those has room.
            foreach (var (column, cell) in SplitCsvLine(line).Take(columns).Index())
                grid[column, row] = cell.Replace("\"\"", "\"");
        }

        return grid;
    }

    [GeneratedRegex("""(?:(?<value>(?=[,\r\n]))|"(?<value>(?:[^"]|"")*)"|(?<value>[^,\r\n]+)),?""")]
    private static partial Regex Field();
}
