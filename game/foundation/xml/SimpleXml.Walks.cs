namespace Redoubt;

public sealed partial class SimpleXml
{
    /// <summary>
    /// What the walks through one text have found, for every place that one of them reached: where the markup that a walk
    /// is in there comes back to plain text, and where a tag's attributes from there on close. Walks from different places
    /// that meet go on as one, so the tags left open inside others, each walked from its own beginning, step through each
    /// character once between them all, however far the markup opened in their values runs.
    /// </summary>
    /// <remarks>Each walk goes on to the end of the text; one that stops at a tag's closing goes the same way up to it.</remarks>
    sealed class WalkMemo(string text)
    {
        /// <summary>No such place: markup that runs to the end of the text, a tag that never closes, no comment.</summary>
        const int NONE = -1;

        /// <summary>The comment that the walk is in at the place asked about.</summary>
        const int CURRENT = -2;

        /// <summary>For each state of markup and place, where the walk comes back to plain text, and the first comment on
        /// the way that holds the opening of another. A state is given its places when a walk first enters it.</summary>
        readonly Findings<(int Resume, int RunOn)>?[] m_Markup = new Findings<(int, int)>?[IN_COMMENT | IN_CDATA];

        /// <summary>For each place in plain text inside a tag, where the tag closes, just after its last character in plain
        /// text before that, and the first comment on the way that holds the opening of another.</summary>
        Findings<(int Closing, int End, int RunOn)>? m_Close;

        /// <summary>Where each "?&gt;" of the text begins, in order.</summary>
        List<int>? m_InstructionEnds;

        /// <summary>The stretches that a walk went through before it met what was known, each of whose places goes the same
        /// way on.</summary>
        readonly List<(int From, int To, int State, Pass Pass)> m_Path = [];

        /// <summary>The same for a walk through a tag, with the first comment in each stretch of markup that runs on, and
        /// CURRENT for a stretch of plain text.</summary>
        readonly List<(int From, int To, int RunOn)> m_TagPath = [];

        public long Steps { get; private set; }

        /// <summary>For a place in plain text where markup opens, where plain text resumes after it, and the first comment in
        /// it that holds the opening of another.</summary>
        public (int Resume, int RunOn) Resume(int opener)
        {
            Steps++;
            var (next, state, pass) = Step(text, opener, PLAIN);
            if (pass == Pass.Instruction)
                return (InstructionEnd(next), NONE);

            var (resume, runOn) = Markup(next, state);
            return (resume, runOn == CURRENT ? opener : runOn);
        }

        /// <summary>For a place in plain text inside a tag, where the tag closes (its "&gt;", or the "/" of "/&gt;"), just
        /// after the last character before that in plain text, and the first comment on the way that holds the opening of
        /// another.</summary>
        public (int Closing, int End, int RunOn) Close(int pos)
        {
            var memo = m_Close ??= new(text.Length);
            (int Closing, int End, int RunOn) known;
            while (true)
            {
                if (pos >= text.Length)
                {
                    known = (NONE, NONE, NONE);
                    break;
                }

                if (memo.TryGet(pos, out known))
                    break;

                Steps++;
                if (IsClosing(text, pos))
                {
                    known = (pos, NONE, NONE);
                    memo.Set(pos..(pos + 1), known);
                    break;
                }

                if (Step(text, pos, PLAIN).Pass == Pass.Char)
                {
                    // Up to the next character that may close the tag or open markup, each place ends the same way.
                    int found = text.AsSpan(pos + 1).IndexOfAny(LT, GT, SLASH);
                    int end = found < 0 ? text.Length : pos + 1 + found;
                    Steps += end - pos - 1;
                    if (memo.TryGet(end - 1, out known))
                    {
                        memo.Set(pos..end, known);
                        break;
                    }

                    m_TagPath.Add((pos, end, CURRENT));
                    pos = end;
                    continue;
                }

                var (resume, runOn) = Resume(pos);
                m_TagPath.Add((pos, pos + 1, runOn));
                if (resume < 0)
                {
                    known = (NONE, NONE, NONE);
                    break;
                }

                pos = resume;
            }

            for (int i = m_TagPath.Count - 1; i >= 0; i--)
            {
                var (from, to, runOn) = m_TagPath[i];
                known = runOn == CURRENT
                    ? known with { End = known.End >= 0 ? known.End : to }
                    : known with { RunOn = runOn >= 0 ? runOn : known.RunOn };
                memo.Set(from..to, known);
            }

            m_TagPath.Clear();
            return known;
        }

        /// <summary>Where the walk in a state of markup at a place comes back to plain text, and the first comment on the way
        /// that holds the opening of another, CURRENT for the one it is in.</summary>
        (int Resume, int RunOn) Markup(int pos, int state)
        {
            (int Resume, int RunOn) known;
            while (true)
            {
                var memo = Places(state);
                if (pos >= text.Length)
                {
                    known = (NONE, NONE);
                    break;
                }

                if (memo.TryGet(pos, out known))
                    break;

                // Up to the next character that may begin or end markup, each place goes the same way on.
                if (Quiet(text.AsSpan(pos), state) is > 0 and var quiet)
                {
                    int end = pos + quiet;
                    Steps += quiet;
                    if (memo.TryGet(end - 1, out known))
                    {
                        memo.Set(pos..end, known);
                        break;
                    }

                    m_Path.Add((pos, end, state, Pass.Markup));
                    pos = end;
                    continue;
                }

                Steps++;
                var (after, nextState, pass) = Step(text, pos, state);
                if (pass == Pass.Instruction)
                    after = InstructionEnd(after);
                m_Path.Add((pos, pos + 1, state, pass));
                if (after < 0 || nextState == PLAIN)
                {
                    known = (after, NONE);
                    break;
                }

                (pos, state) = (after, nextState);
            }

            for (int i = m_Path.Count - 1; i >= 0; i--)
            {
                var (from, to, inState, pass) = m_Path[i];
                if (pass == Pass.RunOn)
                    known.RunOn = CURRENT;
                else if (pass == Pass.CommentOpen && known.RunOn == CURRENT)
                    known.RunOn = from;
                Places(inState).Set(from..to, known);
            }

            m_Path.Clear();
            return known;
        }

        Findings<(int Resume, int RunOn)> Places(int state) => m_Markup[state - 1] ??= new(text.Length);

        /// <summary>Just after the first "?&gt;" from a place on, or NONE.</summary>
        int InstructionEnd(int from)
        {
            if (m_InstructionEnds == null)
            {
                m_InstructionEnds = [];
                for (int at = 0; text.AsSpan(at).IndexOf("?>", StringComparison.Ordinal) is >= 0 and var found; at += found + 1)
                    m_InstructionEnds.Add(at + found);
                Steps += text.Length;
            }

            int first = m_InstructionEnds.BinarySearch(from);
            first = first < 0 ? ~first : first;
            return first < m_InstructionEnds.Count ? m_InstructionEnds[first] + 2 : NONE;
        }

    }

    /// <summary>What is known of each place of a text, kept as the number of one of the findings, which many places share.</summary>
    sealed class Findings<T>(int length) where T : struct, IEquatable<T>
    {
        /// <summary>For each place, one more than the number of its finding, and 0 for a place not reached.</summary>
        readonly int[] m_Of = new int[length + 1];

        readonly List<T> m_Found = [];

        public bool TryGet(int pos, out T found)
        {
            int of = m_Of[pos];
            found = of > 0 ? m_Found[of - 1] : default;
            return of > 0;
        }

        /// <remarks>A walk's places are set from its end back, most of them to what the places after them were set to.</remarks>
        public void Set(Range places, T found)
        {
            if (m_Found.Count == 0 || !m_Found[^1].Equals(found))
                m_Found.Add(found);
            m_Of.AsSpan(places).Fill(m_Found.Count);
        }
    }
}
