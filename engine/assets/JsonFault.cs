using System.Text;
using System.Text.Json;

namespace Redoubt.Engine;

/// <summary>What the JSON parser says of a fault, at its place as an editor counts it.</summary>
public static class JsonFault
{
    /// <summary>The line, from 1, or 0 where the parser gave none; and the words, with the column where it gave one.</summary>
    /// <param name="text">What was parsed, by which the parser's place is counted again in characters.</param>
    public static (int Line, string Problem) Of(JsonException e, ReadOnlySpan<byte> text)
    {
        // The parser counts lines and columns from 0, columns in bytes, and says its place again at the end of its words.
        string words = e.Message.Split(" LineNumber:")[0].TrimEnd('.');
        if (e.BytePositionInLine is { } position) words += $" (column {ColumnOf(text, e.LineNumber ?? 0, position)})";
        return ((int)(e.LineNumber ?? -1) + 1, words);
    }

    /// <summary>From 1; a character of several bytes, such as a Chinese one, is one column. A byte-order mark is none.</summary>
    static int ColumnOf(ReadOnlySpan<byte> text, long line, long position)
    {
        if (text.StartsWith(Encoding.UTF8.Preamble)) text = text[Encoding.UTF8.Preamble.Length..];
        for (long i = 0; i < line && text.IndexOf((byte)'\n') is var end and >= 0; i++) text = text[(end + 1)..];
        return Encoding.UTF8.GetCharCount(text[..(int)Math.Min(position, text.Length)]) + 1;
    }
}
