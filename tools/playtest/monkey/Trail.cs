namespace Redoubt.Tools;

/// <summary>The last things that were done to the game, for whoever has to explain a fault.</summary>
sealed class Trail
{
    const int Length = 10;

    readonly Queue<(int Frame, string Deed)> _deeds = [];

    public int Frame { get; set; }

    public void Note(string deed)
    {
        _deeds.Enqueue((Frame, deed));
        if (_deeds.Count > Length) _deeds.Dequeue();
    }

    public override string ToString() => string.Join('\n', _deeds.Select(entry => $"  {entry.Frame}: {entry.Deed}"));
}
