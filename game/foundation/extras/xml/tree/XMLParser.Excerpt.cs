/*
 * Gathers text for the parser one character position at a time, until Take returns it and empties
 * the buffer for the next use.
 */
using System.Text;

namespace Redoubt;

public sealed partial class XMLParser
{
    /// <summary>Characters picked from the content, with or without whatever lies between them.</summary>
    sealed class Excerpt(string content, bool keepsGaps)
    {
        readonly StringBuilder mPicked = new();
        int mEnd;

        public void Add(int position)
        {
            // Picks at 3 and 6 give characters 3 to 6 with gaps kept, otherwise only those two.
            // The first pick has no gap before it. With gaps kept, positions must rise.
            int start = keepsGaps && mPicked.Length > 0 ? mEnd : position;
            mEnd = position + 1;
            mPicked.Append(content.AsSpan(start..mEnd));
        }

        public string Take()
        {
            string text = mPicked.ToString();
            mPicked.Clear();
            return text;
        }
    }
}
