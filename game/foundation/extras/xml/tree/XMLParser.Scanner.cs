/*
 * Walks an XML text once, character by character, and drives a TreeBuilder as names, texts and
 * attributes end. Outside quoted values, Run offers the character at mPos first to ReadAside,
 * which takes instructions, comments and CDATA; what it declines goes to Read, which moves from
 * place to place through a tag. The methods share mPos: a marker is consumed by leaving mPos on
 * its last character, because the loop in Run then steps past it. The position is not reset, so a
 * scanner serves one run.
 */
namespace Redoubt;

public sealed partial class XMLParser
{
    /// <summary>One pass over one text.</summary>
    sealed class Scanner(string content, CGXMLNode container, bool keepsMarkup)
    {
        enum Place { Text, Name, BetweenAttributes, AttributeName, BeforeValue, Value }

        readonly TreeBuilder mTree = new(container);
        readonly Excerpt mText = new(content, keepsMarkup), mName = new(content, keepsMarkup);
        readonly Excerpt mAttribute = new(content, keepsMarkup), mValue = new(content, keepsMarkup);
        int mPos;
        Place mPlace;
        /// <summary>
        /// EndName sets mTagHasName for the latest tag. The other three can hold at once, since a
        /// comment or an instruction may start within a CDATA section.
        /// </summary>
        bool mInInstruction, mInComment, mInCData, mTagHasName;

        ReadOnlySpan<char> Ahead => content.AsSpan(mPos);

        public XMLNode Run()
        {
            for (; mPos < content.Length; mPos++)
            {
                // Within quotes nothing counts as markup, so x="<!--" keeps its characters and
                // starts no comment.
                if (mPlace == Place.Value || !ReadAside())
                    Read(content[mPos]);
            }
            return mTree.pRoot;
        }

        /// <summary>Takes a character of an instruction, comment or CDATA section; each can interrupt the later ones.</summary>
        bool ReadAside()
        {
            // The order matters: the CDATA marker also starts with "<!", so it must be tried
            // before the comment, and an open comment comes before both, so that neither starts
            // within it.
            if (mInInstruction)
                mInInstruction = !Skip([QMARK, GT]);
            else if (Ahead is [LT, QMARK, ..])
                mInInstruction = true;
            else if (mInComment)
                mInComment = !(content[mPos - 1] == DASH && Skip([DASH, GT]));
            else if (Ahead.Length > CDATA_BEGIN.Length && Skip(CDATA_BEGIN))
                mInCData = true;
            else if (Ahead is [LT, EXCLAMATION, ..])
                mInComment = true;
            else if (!mInCData)
                return false;
            else if (Skip([SQR, SQR, GT]))
                mInCData = false;
            else
                mText.Add(mPos);
            return true;
        }

        void Read(char c)
        {
            switch (mPlace)
            {
                case Place.Text when c == LT:
                    mPlace = Place.Name;
                    break;
                case Place.Text:
                    mText.Add(mPos);
                    break;
                case Place.Name when c is SPACE or GT:
                    EndName();
                    mPlace = c == GT ? Place.Text : Place.BetweenAttributes;
                    break;
                case Place.Name:
                    mName.Add(mPos);
                    break;
                case Place.Value when c is QUOTE or QUOTE2:
                    EndAttribute(mValue.Take(), Place.BetweenAttributes);
                    break;
                case Place.Value:
                    mValue.Add(mPos);
                    break;
                default:
                    if (!ReadTagEnd())
                        ReadAttribute(c);
                    break;
            }
        }

        bool ReadTagEnd()
        {
            bool closesItself = Skip([SLASH, GT]);
            if (!closesItself && content[mPos] != GT)
                return false;

            // An attribute still waiting for its value gets true in "<a b />" and an empty text in
            // "<a b>".
            EndAttribute(closesItself ? true : "", Place.Text);
            // "< />" has opened nothing, so closing here would end its parent.
            if (closesItself && mTagHasName)
                mTree.Close();
            return true;
        }

        void ReadAttribute(char c)
        {
            switch (mPlace, c)
            {
                case (Place.AttributeName, SPACE or EQUALS):
                    mPlace = Place.BeforeValue;
                    break;
                case (Place.AttributeName, _) or (Place.BetweenAttributes, not SPACE):
                    mAttribute.Add(mPos);
                    mPlace = Place.AttributeName;
                    break;
                case (Place.BeforeValue, QUOTE or QUOTE2):
                    mPlace = Place.Value;
                    break;
                // In <a b  c="1"> the second blank gives b an empty value, and c starts a new
                // attribute.
                case (Place.BeforeValue, SPACE):
                    EndAttribute("", Place.BetweenAttributes);
                    break;
            }
        }

        void EndName()
        {
            string name = mName.Take();
            mTagHasName = name.Length > 0;
            // The text is handed over before the tree opens or closes anything, so that it goes to
            // the element it stands in.
            mTree.AddText(mText.Take());
            // The name after the slash isn't compared; a closing tag ends the innermost element
            // whatever it says.
            if (name is [SLASH, ..])
                mTree.Close();
            else if (mTagHasName)
                mTree.Open(name);
        }

        void EndAttribute(object value, Place next)
        {
            if (mAttribute.Take() is { Length: > 0 } name && mTagHasName)
                mTree.SetAttribute(name, value);
            mPlace = next;
        }

        /// <summary>Moves on to the last character of a marker, if it stands here.</summary>
        bool Skip(ReadOnlySpan<char> marker)
        {
            if (!Ahead.StartsWith(marker))
                return false;
            mPos += marker.Length - 1;
            return true;
        }
    }
}
