namespace Redoubt.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("redoubt-log-");

    public void Dispose() => _folder.Delete(recursive: true);

    string[] Lines(int runsBack = 0) => File.ReadAllLines(LogFile.PathOf(_folder.FullName, runsBack));

    [Fact]
    public void The_logs_of_the_last_runs_survive_the_next_starts()
    {
        for (int run = 1; run <= LogFile.EarlierRuns + 2; run++)
        {
            using var log = new LogFile();
            log.Write(LogLevel.Info, $"run {run}");
            log.Open(_folder.FullName);
        }

        string[] runs = [.. Enumerable.Range(0, LogFile.EarlierRuns + 1).Select(back => Assert.Single(Lines(back)))];
        Assert.Equal(["run 5", "run 4", "run 3", "run 2"], runs.Select(line => line[^5..]));
        Assert.Equal(LogFile.EarlierRuns + 1, _folder.GetFiles().Length);
    }

    [Fact]
    public void A_flood_of_one_message_is_counted_and_what_comes_after_it_is_written()
    {
        using (var log = new LogFile())
        {
            log.Open(_folder.FullName);
            for (int reply = 0; reply < 4_000 + LogFile.MostCopies; reply++)
            {
                log.Write(LogLevel.Warning, "The peer's reply is no message.");
                if (reply % 2 == 0) log.Write(LogLevel.Error, "The peer is silent.");
            }
            log.Write(LogLevel.Info, "The peer has gone.");
            log.Write(LogLevel.Warning, "The peer's reply is no message.");
        }

        string[] messages = [.. Lines().Select(line => line[24..])];
        // Each count says how many copies were left out since the line before it.
        Assert.Equal(
        [
            "Warning The peer's reply is no message.", "Error   The peer is silent.",
            "Warning The peer's reply is no message.", "Warning The peer's reply is no message.",
            "Error   The peer is silent.",
            "Warning … and 2 more like it: The peer's reply is no message.",
            "Error   The peer is silent.",
            "Warning … and 3,998 more like it: The peer's reply is no message.",
            "Error   … and 1,999 more like it: The peer is silent.",
            "Info    The peer has gone.",
            "Warning … and 1 more like it: The peer's reply is no message.",
        ], messages);
    }
}
