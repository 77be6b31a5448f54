using System.Globalization;
using System.Text;

namespace Redoubt;

/// <summary>One cross-promotion ad, and the record that it is stored as.</summary>
public class AdUnit
{
    public const int TYPE_VIDEO = 0;
    public const int TYPE_IMAGE = 1;
    /// <summary>In letters: the small window has room for a short name, and laying out a long one would stall a frame.</summary>
    public const int MAX_NAME_LENGTH = 40;
    /// <summary>In UTF-16 units, as one letter may carry any number of marks or joined symbols.</summary>
    public const int MAX_NAME_CHARS = 8 * MAX_NAME_LENGTH;

    public int m_Id;
    /// <summary>The version of the ad's file.</summary>
    public int m_Version;
    public int m_Type;
    /// <summary>The file is built in or has been downloaded.</summary>
    public bool m_Cached;
    public string m_Name = "";
    public string m_FileName = "";
    public string m_PackageName = "";
    /// <summary>The store link that a click opens.</summary>
    public string m_Addr = "";
    /// <summary>The download link, which only the server's list has.</summary>
    public string m_Url = "";
    public bool m_Installed;

    /// <summary>The name as the window shows it: on one line, without what no installed font can draw.</summary>
    /// <remarks>Asked for only when it is shown, as the first look for a character that no font has takes a while.</remarks>
    public string pShownName
    {
        get
        {
            var shown = new StringBuilder(m_Name.Length);
            foreach (var letter in m_Name.EnumerateRunes())
            {
                if (Rune.IsWhiteSpace(letter))
                {
                    if (shown.Length > 0 && shown[^1] != ' ')
                        shown.Append(' ');
                }
                else if (!Rune.IsControl(letter) && Fonts.Current.CanDraw(letter.Value))
                {
                    shown.Append(letter.ToString());
                }
            }
            return shown.ToString().TrimEnd();
        }
    }

    /// <summary>The first letters of a name, as many as both limits allow, none of them cut in two.</summary>
    public static string ShortName(string name)
    {
        var end = 0;
        for (var letters = 0; letters < MAX_NAME_LENGTH && end < name.Length; letters++)
        {
            var next = end + StringInfo.GetNextTextElementLength(name.AsSpan(end));
            if (next > MAX_NAME_CHARS)
                break;
            end = next;
        }
        return name[..end];
    }

    /// <summary>The record has no escape for its separator, so the fields give theirs up.</summary>
    public string ToRecord() => string.Join(';',
        m_Version.ToString(CultureInfo.InvariantCulture),
        m_Type.ToString(CultureInfo.InvariantCulture),
        m_Name.Replace(';', ','),
        m_FileName.Replace(';', '_'),
        m_PackageName.Replace(';', ','),
        m_Addr.Replace(";", "%3B"));

    /// <summary>Null when the record is malformed. A save edited by hand may hold any name, which is cut as the server's is.
    /// </summary>
    public static AdUnit? FromRecord(int id, string record)
    {
        if (record.Split(';') is not [var versionText, var typeText, var name, var fileName, var packageName, var addr]
            || !int.TryParse(versionText, CultureInfo.InvariantCulture, out var version)
            || !int.TryParse(typeText, CultureInfo.InvariantCulture, out var type)
            || AdFiles.PathOf(fileName) == null)
        {
            return null;
        }
        return new AdUnit
        {
            m_Id = id,
            m_Version = version,
            m_Type = type,
            m_Cached = true,
            m_Name = ShortName(name),
            m_FileName = fileName,
            m_PackageName = packageName,
            m_Addr = addr,
        };
    }
}
