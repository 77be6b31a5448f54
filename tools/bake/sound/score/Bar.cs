namespace Redoubt.Bake;

/// <summary>The words between two bar lines. They share the bar equally, and those in brackets share one such share.</summary>
sealed class Bar
{
    public Bar(Words cell)
    {
        Line = cell;
        var words = new Queue<string>(cell.Rest());
        Slots = Share(words, isBracketed: false);
    }

    /// <summary>A word and its time, in bars.</summary>
    public readonly record struct Slot(string Word, double Start, double Length);

    public Words Line { get; }
    public List<Slot> Slots { get; }

    List<Slot> Share(Queue<string> words, bool isBracketed)
    {
        List<List<Slot>> shares = [];
        string? word;
        while (words.TryDequeue(out word) && word != "]")
            shares.Add(word == "[" ? Share(words, isBracketed: true) : [new Slot(word, 0, 1)]);

        if (isBracketed != (word == "]")) throw Line.Fault("the brackets don't match");
        if (shares.Count == 0) throw Line.Fault("a bar or bracket is empty; a rest is \".\"");
        return [.. shares.SelectMany((share, place) => share.Select(
            slot => new Slot(slot.Word, (place + slot.Start) / shares.Count, slot.Length / shares.Count)))];
    }
}
