using System.Diagnostics;

namespace Redoubt.Tools;

/// <summary>How long a broken content file keeps the start waiting.</summary>
static class ContentTrials
{
    const int Rows = 20_000, Reads = 5;

    /// <summary>Every row lost its "/>": each is left open inside the one before it, and all are read and named; a comment
    /// behind each row's attributes is markup that the walk through the rows must step over without walking them again.</summary>
    public static IEnumerable<Figure> RowsLeftOpen()
    {
        yield return ReadOpenRows("", $"a table of {Rows:N0} rows that all lost their closing", Rows - 1);
        yield return ReadOpenRows(" <!-- note -->", "the same with a comment in each row", Rows);
    }

    static Figure ReadOpenRows(string comment, string name, int faults)
    {
        string text = string.Concat(Enumerable.Range(1, Rows).Select(row => $"<row id=\"{row}\" name=\"row {row}\"{comment}\n")) + "/>";
        List<double> milliseconds = [];
        for (int read = 0; read < Reads; read++)
        {
            var table = new SimpleXml();
            long start = Stopwatch.GetTimestamp();
            table.ParseText(text, "rows.xml");
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (table.GetNodeCount() != Rows || table.pFaults.Count != faults)
                throw new PlaytestException($"The broken table read {table.GetNodeCount()} rows, not {Rows}.");
        }
        return new(name, milliseconds.Median(), 200, "ms") { Remark = $"median of {Reads}" };
    }
}
