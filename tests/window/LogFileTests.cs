/*
 * Writes through real LogFile objects into a scratch folder and reads the files back, covering how
 * logs move back from run to run, the size cap, the terminal, the escaping of messages and the
 * holding back of floods. A log is disposed of before its lines are compared where counts may
 * still be pending, since disposal writes them out. The flood tests pass in a clock that reads
 * _now, so a spell ends only when the test moves it. Comparisons cut off the first 24 characters
 * of a line, the part before its level.
 */
using System.Text;

namespace Redoubt.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("redoubt-log-");
    /// <summary>
    /// The lambdas given to LogFile read this field at each call, so changing it moves the time of
    /// a log that is already open.
    /// </summary>
    DateTime _now = new(2026, 3, 10, 12, 0, 0);

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// 0 is the log of the latest run, 1 that of the run before it, and so on.
    /// </summary>
    string[] Lines(int runsBack = 0) => File.ReadAllLines(LogFile.PathOf(_folder.FullName, runsBack));

    [Fact]
    public void The_logs_of_the_last_runs_survive_the_next_starts()
    {
        // One run more than the folder has room for, so that run 1 must drop out.
        for (int run = 1; run <= LogFile.EarlierRuns + 2; run++)
        {
            using var log = new LogFile();
            // Written before the log has a file: the line has to be kept and come out once Open
            // names the folder.
            log.Write(LogLevel.Info, $"run {run}");
            log.Open(_folder.FullName);
        }

        string[] runs = [.. Enumerable.Range(0, LogFile.EarlierRuns + 1).Select(back => Assert.Single(Lines(back)))];
        Assert.Equal(["run 5", "run 4", "run 3", "run 2"], runs.Select(line => line[^5..]));
        // Moving the logs on must not leave a surplus file behind.
        Assert.Equal(LogFile.EarlierRuns + 1, _folder.GetFiles().Length);
    }

    [Theory]
    [InlineData(LogFile.EarlierRuns), InlineData(1)]
    public void Where_an_earlier_log_can_t_be_moved_on_the_last_run_s_log_is_kept_and_this_run_s_follows_it(int runsBack)
    {
        for (int run = 1; run <= 2; run++)
        {
            // A folder in the place of an earlier log blocks the moves that need that place: once
            // at the far end of the row, once right where run 1's log would go.
            if (run == 2) Directory.CreateDirectory(LogFile.PathOf(_folder.FullName, runsBack));
            using var log = new LogFile();
            log.Open(_folder.FullName);
            log.Write(LogLevel.Info, $"run {run}");
        }

        // Run 1's line may have ended up in a log of its own or ahead of run 2's in the same file.
        // Gathering the files and sorting the lines accepts both, but neither a lost line nor a
        // doubled one.
        string[] kept = [.. Enumerable.Range(0, LogFile.EarlierRuns).Where(back => back != runsBack)
            .Where(back => File.Exists(LogFile.PathOf(_folder.FullName, back))).SelectMany(back => Lines(back))];
        Assert.Equal(["run 1", "run 2"], kept.Select(line => line[^5..]).Order());
        Assert.EndsWith("run 2", Lines()[^1]);
    }

    [Fact]
    public void A_folder_where_the_log_belongs_is_moved_back_as_an_earlier_run_s_log_and_this_run_s_is_written()
    {
        string log = LogFile.PathOf(_folder.FullName);
        // The folder holds a file of somebody's own, to show that it is moved with its contents
        // and not deleted.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(log).FullName, "note"), "mine");

        using (var file = new LogFile())
        {
            file.Open(_folder.FullName);
            file.Write(LogLevel.Info, "run 1");
        }

        Assert.EndsWith("run 1", Assert.Single(Lines()));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(LogFile.PathOf(_folder.FullName, 1), "note")));
    }

    [Fact]
    public void A_log_that_can_t_be_moved_on_grows_no_larger_than_the_earlier_runs_would_be()
    {
        // Blocks the first move back, so each run has to go on in the file of the one before.
        Directory.CreateDirectory(LogFile.PathOf(_folder.FullName, 1));
        string line = new('x', 1000);
        for (int run = 1; run <= 2 * LogFile.EarlierRuns; run++)
        {
            using var log = new LogFile();
            log.Open(_folder.FullName);
            // Each run offers over 5 MB, and the six together over 30. The changing words keep the
            // lines from being counted as copies of one message, which would leave the file small.
            for (int copy = 0; copy < 5_000; copy++) log.Write(LogLevel.Info, $"{line} {Garbled(copy)}");
        }

        // The bound is what the current log and the earlier ones could take up together at 4 MB
        // each, with a little room for the last lines.
        Assert.InRange(new FileInfo(LogFile.PathOf(_folder.FullName)).Length, 1, (LogFile.EarlierRuns + 1) * (4 << 20) + 2000);
    }

    [Fact]
    public void A_log_that_fills_within_a_run_says_so_once_and_its_errors_still_reach_the_terminal()
    {
        var terminal = new StringWriter();
        var usual = Console.Error;
        // Console.Error belongs to the whole process, so the finally below has to put the usual
        // one back even when the test fails.
        Console.SetError(terminal);
        try
        {
            using var log = new LogFile();
            log.Open(_folder.FullName);
            string line = new('x', 1000);
            // About 6 MB in all, so the cap is passed well before the loop ends.
            for (int copy = 0; copy < 6_000; copy++) log.Write(LogLevel.Info, $"{line} {Garbled(copy)}");
            log.Write(LogLevel.Error, "The world can't be stepped: the last of the filled log.");
            log.Write(LogLevel.Info, "After it.");
        }
        finally
        {
            Console.SetError(usual);
        }

        string[] lines = Lines();
        // The file may exceed the cap by the line that crossed it and the closing notice, no more.
        Assert.InRange(new FileInfo(LogFile.PathOf(_folder.FullName)).Length, LogFile.MostBytes, LogFile.MostBytes + 2000);
        Assert.Single(lines, line => line.Contains("The log has reached 4 MB"));
        // As the notice is the last line, neither the error nor the line after it went into the
        // file; the error is looked for on the terminal instead.
        Assert.EndsWith("The log has reached 4 MB, so the rest of this run's lines are left out of it.", lines[^1]);
        Assert.Contains("the last of the filled log", terminal.ToString());
    }

    [Fact]
    public void A_terminal_that_can_t_be_written_any_more_costs_the_log_none_of_its_lines()
    {
        var usual = Console.Error;
        Console.SetError(new GoneTerminal());
        try
        {
            using var log = new LogFile();
            log.Open(_folder.FullName);
            log.Write(LogLevel.Error, "The first error after the terminal was closed.");
            log.Write(LogLevel.Info, "After it.");
        }
        finally
        {
            Console.SetError(usual);
        }

        string[] lines = Lines();
        // The failed write to the terminal must neither escape from Write nor stop the line, or a
        // later one, from reaching the file.
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("Error   The first error after the terminal was closed.", lines[0]);
        Assert.EndsWith("After it.", lines[1]);
    }

    [Fact]
    public void What_a_message_quotes_can_neither_steer_the_terminal_nor_turn_the_line_around()
    {
        using (var log = new LogFile(() => _now))
        {
            log.Open(_folder.FullName);
            // An escape sequence that clears the screen, a carriage return that would overwrite
            // the line, and a mark that reverses the text after it. They come out as visible
            // codes, while the tab is left as it is.
            log.Write(LogLevel.Warning, "The video can't be played: \u001b[2J\rfine\u202Eevil\tend");
        }

        Assert.Equal(
            ["Warning The video can't be played: \\u001B[2J\\u000Dfine\\u202Eevil\tend"], Lines().Select(line => line[24..]));
    }

    [Fact]
    public void A_trace_keeps_its_line_breaks_as_Windows_writes_them()
    {
        using (var log = new LogFile(() => _now))
        {
            log.Open(_folder.FullName);
            log.Write(LogLevel.Error, "Boom\r\n   at Fire()\r\n   at Step()\r");
        }

        // Read as one text, because splitting it into lines would hide which line breaks were
        // written. Only the carriage return without a line feed is escaped.
        string text = File.ReadAllText(LogFile.PathOf(_folder.FullName));
        Assert.EndsWith($"Boom\r\n   at Fire()\r\n   at Step()\\u000D{Environment.NewLine}", text);
    }

    [Fact]
    public void A_flood_of_one_message_is_counted_and_what_comes_after_it_is_written()
    {
        using (var log = new LogFile(() => _now))
        {
            log.Open(_folder.FullName);
            // The clock stands still, so it all falls into one spell. The warning comes 4,003
            // times: 3 are written, 2 are held until the third error gets through, and 3,998 until
            // the closing info line.
            for (int reply = 0; reply < 4_000 + LogFile.MostCopies; reply++)
            {
                log.Write(LogLevel.Warning, "The peer's reply is no message.");
                if (reply % 2 == 0) log.Write(LogLevel.Error, "The peer is silent.");
            }
            log.Write(LogLevel.Info, "The peer has gone.");
            // Still the same spell, so this copy is held as well; its count appears only because
            // disposing of the log writes what is pending.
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

    [Fact]
    public void A_flood_that_differs_in_its_numbers_is_counted_and_what_comes_after_it_is_written()
    {
        using (var log = new LogFile(() => _now))
        {
            log.Open(_folder.FullName);
            // Many times the log's cap, were each line written.
            for (int reply = 0; reply < 100_000; reply++)
            {
                string fault = reply % 2 == 0 ? "is no message" : "is cut short";
                // Decimal, grouped and hexadecimal numbers all change from line to line, but once
                // they are disregarded only two messages remain, one for each fault. Of the 50,000
                // lines of each, 3 are written and 49,997 counted, and the count quotes the
                // latest.
                log.Write(LogLevel.Warning, $"Reply {reply:N0} from 10.0.{reply % 256}.7:{40_000 + reply % 9_000} of {3 * reply} "
                    + $"bytes, id 0x{reply:X} {reply * 7919:x8}, {fault}.");
            }
            log.Write(LogLevel.Info, "The peer has gone.");
            // Moving on by exactly FloodTime is enough to end the spell, so the next line is
            // written in full.
            _now += LogFile.FloodTime;
            log.Write(LogLevel.Warning, "Reply 1 from 10.0.1.7:40001 of 3 bytes, id 0x1 00001eef, is no message.");
        }

        string[] messages = [.. Lines().Select(line => line[24..])];
        Assert.Equal(
        [
            "Warning Reply 0 from 10.0.0.7:40000 of 0 bytes, id 0x0 00000000, is no message.",
            "Warning Reply 1 from 10.0.1.7:40001 of 3 bytes, id 0x1 00001eef, is cut short.",
            "Warning Reply 2 from 10.0.2.7:40002 of 6 bytes, id 0x2 00003dde, is no message.",
            "Warning Reply 3 from 10.0.3.7:40003 of 9 bytes, id 0x3 00005ccd, is cut short.",
            "Warning Reply 4 from 10.0.4.7:40004 of 12 bytes, id 0x4 00007bbc, is no message.",
            "Warning Reply 5 from 10.0.5.7:40005 of 15 bytes, id 0x5 00009aab, is cut short.",
            "Warning … and 49,997 more like it: Reply 99,998 from 10.0.158.7:40998 of 299994 bytes, id 0x1869E 2f333182, "
                + "is no message.",
            "Warning … and 49,997 more like it: Reply 99,999 from 10.0.159.7:40999 of 299997 bytes, id 0x1869F 2f335071, "
                + "is cut short.",
            "Info    The peer has gone.",
            "Warning Reply 1 from 10.0.1.7:40001 of 3 bytes, id 0x1 00001eef, is no message.",
        ], messages);
    }

    [Fact]
    public void A_flood_whose_words_change_is_held_by_the_place_that_writes_it_and_what_comes_after_it_is_written()
    {
        // The file and line that a message is said to come from. No two of these messages are
        // alike, so only the shared place can mark them as a flood.
        var peer = ("Peer.cs", 40);
        using (var log = new LogFile(() => _now))
        {
            log.Open(_folder.FullName);
            for (int reply = 0; reply < 100_000; reply++) log.Write(LogLevel.Warning, Garbled(reply), peer);
            log.Write(LogLevel.Info, "The peer has gone.", ("Peer.cs", 52));

            // A place that flooded in the last spell writes a few lines in the next.
            _now += LogFile.FloodTime;
            // Having flooded in the spell before, the place is now allowed only MostCopies lines
            // instead of MostFromOnePlace, so 3 of the 10 are written and 7 counted.
            for (int reply = 0; reply < 10; reply++) log.Write(LogLevel.Warning, Garbled(reply), peer);

            // Two spells on, a whole one has passed in silence, and the place has its full
            // allowance back.
            _now += 2 * LogFile.FloodTime;
            for (int reply = 0; reply < LogFile.MostFromOnePlace; reply++) log.Write(LogLevel.Warning, Garbled(reply), peer);
        }

        string[] messages = [.. Lines().Select(line => line[24..])];
        Assert.Equal(
        [
            .. Written(LogFile.MostFromOnePlace),
            $"Warning … and {100_000 - LogFile.MostFromOnePlace:N0} more from the same place: {Garbled(99_999)}",
            "Info    The peer has gone.",
            .. Written(LogFile.MostCopies),
            $"Warning … and {10 - LogFile.MostCopies} more from the same place: {Garbled(9)}",
            .. Written(LogFile.MostFromOnePlace),
        ], messages);

        static IEnumerable<string> Written(int count) => Enumerable.Range(0, count).Select(reply => "Warning " + Garbled(reply));
    }

    [Fact]
    public void A_flood_ends_a_minute_after_the_clock_was_set_back_as_after_one_on_time()
    {
        var peer = ("Peer.cs", 40);
        using (var log = new LogFile(() => _now))
        {
            log.Open(_folder.FullName);
            // The same words each time, so the limit for copies applies before the one for the
            // place, and the count reads "more like it".
            for (int reply = 0; reply < 2 * LogFile.MostFromOnePlace; reply++) log.Write(LogLevel.Warning, Garbled(0), peer);

            // Nothing is written between the two moves, so the log next sees a time almost a day
            // before the flood began. Waiting for the clock to pass the old start again would hold
            // the message back for that whole day.
            _now -= TimeSpan.FromDays(1);
            _now += LogFile.FloodTime;
            log.Write(LogLevel.Warning, Garbled(0), peer);
        }

        Assert.Equal(
            [.. Enumerable.Repeat("Warning " + Garbled(0), LogFile.MostCopies),
                $"Warning … and {2 * LogFile.MostFromOnePlace - LogFile.MostCopies} more like it: {Garbled(0)}",
                "Warning " + Garbled(0)],
            Lines().Select(line => line[24..]));
    }

    /// <summary>A message whose words differ every time, and hold no digit to be folded.</summary>
    static string Garbled(int reply)
    {
        var word = new char[4];
        // Writes the number in base 26 with the lowest place first: 0 gives aaaa, 1 gives baaa and
        // 27 gives bbaa. The words repeat only from 456,976 on, far above the 100,000 that the
        // tests use.
        for (int i = 0; i < word.Length; i++, reply /= 26) word[i] = (char)('a' + reply % 26);
        return $"The peer says \"{new string(word)}\", which means nothing.";
    }

    /// <summary>What a closed terminal, or a full disk under a file that stands for one, does to a write.</summary>
    sealed class GoneTerminal : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// The other Write and WriteLine overloads of TextWriter end up here, so this one override
        /// makes text written in any form fail.
        /// </summary>
        public override void Write(char value) => throw new IOException("Input/output error");
    }
}
