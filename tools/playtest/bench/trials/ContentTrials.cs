using System.Diagnostics;

namespace Redoubt.Tools;

/// <summary>How long a broken content file keeps the start waiting.</summary>
static class ContentTrials
{
    const int Rows = 20_000, Reads = 5;

    /// <summary>Every row lost its "/>": each is left open inside the one before it, and all are read and named.</summary>
    public static IEnumerable<Figure> RowsLeftOpen()
    {
        string text = string.Concat(Enumerable.Range(1, Rows).Select(row => $"<row id=\"{row}\" name=\"row {row}\"\n")) + "/>";
        List<double> milliseconds = [];
        for (int read = 0; read < Reads; read++)
        {
            var table = new SimpleXml();
            long start = Stopwatch.GetTimestamp();
            table.ParseText(text, "rows.xml");
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (table.GetNodeCount() != Rows || table.pFaults.Count() != Rows - 1)
                throw new PlaytestException($"The broken table read {table.GetNodeCount()} rows, not {Rows}.");
        }
        yield return new($"a table of {Rows:N0} rows that all lost their closing", milliseconds.Median(), 200, "ms")
        {
            Remark = $"median of {Reads}",
        };
    }
}
