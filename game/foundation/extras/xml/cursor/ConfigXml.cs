namespace Redoubt;

/// <summary>Opens an XML text resource for reading with a cursor.</summary>
public sealed class ConfigXml : BaseConfigXml
{
    public ConfigXml() { }

    public ConfigXml(string filePath, bool needLoad = false) => Open(filePath, needLoad);

    /// <summary>False, and an error in the log, when there is no such resource.</summary>
    /// <param name="needLoad">Makes no difference: the file is always read at once.</param>
    public bool Open(string filePath, bool needLoad)
    {
        Close();
        if (Resources.Text(filePath) is not { } text)
        {
            Log.Error($"{filePath} is not a text resource");
            return false;
        }

        var root = new CGXMLNode();
        setXmlRootNode(root);
        new XMLParser().Parse(text, root);
        return true;
    }

    /// <summary>Makes the next child of that name the current element; when there is none, steps out a level instead.</summary>
    public bool FindAndEnterNode(string nodeName)
    {
        bool found = FindChildNode(nodeName);
        if (found && IntoNode())
            return true;

        OutNode();
        Log.Error((found ? "Can't Enter node-" : "Can't found node-") + nodeName);
        return false;
    }
}
