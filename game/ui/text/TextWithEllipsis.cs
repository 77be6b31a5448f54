/*
 * Fits a string into the width of its UI rectangle by adding up rounded letter advances and
 * replacing the tail that overflows.
 */
namespace Redoubt;

/// <summary>Cuts a text to its label's width and ends it with three dots.</summary>
public class TextWithEllipsis : Component
{
    const string ELLIPSIS = "...";

    Label? m_Text;

    public void SetTxtWithEllipsis(string str)
    {
        m_Text = m_Text.OrNull() ?? Require<Label>();
        m_Text.Text = Cut(str, m_Text, (int)UI.SizeDelta.X);
    }

    static string Cut(string text, Label label, int width)
    {
        var crossing = 0;
        for (var used = 0; crossing < text.Length && (used += Advance(text[crossing])) < width;)
            crossing++;
        if (crossing == text.Length)
            return text;

        // Letters are given up from the crossing one backwards until they free the dots' width:
        // with width 50, letters of 10 and dots of 4, crossing is 4 and three letters stay.
        var wanted = ELLIPSIS.Length * Advance('.');
        for (var kept = crossing; kept > 0; kept--)
        {
            if ((wanted -= Advance(text[kept])) <= 0)
                return text[..kept] + ELLIPSIS;
        }
        return text;

        int Advance(char letter) => (int)MathF.Round(label.Advance(letter));
    }
}
