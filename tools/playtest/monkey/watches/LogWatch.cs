namespace Redoubt.Tools;

/// <summary>Every logged error is a fault, and so is every warning but the two that are mere notes.</summary>
public sealed class LogWatch : IWatch
{
    static readonly string[] Notes = ["gun cnt:", "rankArr[search] = "];

    public string? Look(in Moment moment)
    {
        var host = moment.Game.Host;
        if (host.LogLines.Count == 0) return null;

        string? fault = host.Errors.Select(error => $"error: {error}")
            .Concat(host.Warnings.Where(warning => !Notes.Any(warning.StartsWith)).Select(warning => $"warning: {warning}"))
            .FirstOrDefault();
        host.ClearLog();
        return fault;
    }
}
