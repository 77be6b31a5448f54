namespace Redoubt.Tools;

/// <summary>One measurement and the bound that it must not pass.</summary>
sealed record Figure(string What, double Value, double Bound, string Unit = "")
{
    public const string Held = "ok    ", Missed = "MISSED";

    /// <summary>The bound is the least that is allowed, not the most.</summary>
    public bool IsFloor { get; init; }

    public string? Remark { get; init; }

    bool Holds => IsFloor ? Value >= Bound : Value <= Bound;

    public override string ToString() =>
        $"{(Holds ? Held : Missed)}  {What,-52} {Value,7:0.###} {Unit,-2}  {(IsFloor ? "at least" : "at most"),-8} "
        + $"{$"{Bound} {Unit}",-7} {(Remark is null ? "" : $"({Remark})")}".TrimEnd();
}
