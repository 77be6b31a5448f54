using System.Diagnostics;

namespace Redoubt.Tools;

/// <summary>How long a broken content file keeps the start waiting.</summary>
static class ContentTrials
{
    const int Rows = 20_000, Reads = 5;

    /// <summary>Every row lost its "/>": each is left open inside the one before it, and all are read and named; a comment
    /// behind each row's attributes is markup that the walk through the rows must step over without walking them again.
    /// A value that opens a comment hides the rows below from the walk through it until the comment closes at the end,
    /// so each row, closed or not, is read inside the one before.</summary>
    public static IEnumerable<Figure> RowsLeftOpen()
    {
        yield return ReadOpenRows("", "/>", $"a table of {Rows:N0} rows that all lost their closing", Rows - 1);
        yield return ReadOpenRows(" <!-- note -->", "/>", "the same with a comment in each row", Rows);
        // Each row is named where its tag is read to the next one's, and where its comment runs on into the next.
        yield return ReadOpenRows(" note=\"<!--\"/>", "-->\n</r>", "rows whose values open a comment that closes at the end",
            2 * Rows - 1);
    }

    static Figure ReadOpenRows(string tail, string end, string name, int faults)
    {
        string text = string.Concat(Enumerable.Range(1, Rows).Select(row => $"<row id=\"{row}\" name=\"row {row}\"{tail}\n")) + end;
        List<double> milliseconds = [];
        for (int read = 0; read < Reads; read++)
        {
            var table = new SimpleXml();
            long start = Stopwatch.GetTimestamp();
            table.ParseText(text, "rows.xml");
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (table.GetNodeCount() != Rows || table.pFaults.Count != faults)
                throw new PlaytestException(
                    $"The broken table read {table.GetNodeCount()} rows, not {Rows}, and named {table.pFaults.Count} faults, not {faults}.");
        }
        return new(name, milliseconds.Median(), 200, "ms") { Remark = $"median of {Reads}" };
    }
}
