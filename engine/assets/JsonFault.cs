using System.Text.Json;

namespace Redoubt.Engine;

/// <summary>What the JSON parser says of a fault, at its place as an editor counts it.</summary>
public static class JsonFault
{
    /// <summary>The line, from 1, or 0 where the parser gave none; and the words, with the column where it gave one.</summary>
    public static (int Line, string Problem) Of(JsonException e)
    {
        // The parser counts lines and columns from 0, and says its place again at the end of its words.
        string words = e.Message.Split(" LineNumber:")[0].TrimEnd('.');
        if (e.BytePositionInLine is { } column) words += $" (column {column + 1})";
        return ((int)(e.LineNumber ?? -1) + 1, words);
    }
}
