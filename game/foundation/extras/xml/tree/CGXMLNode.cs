namespace Redoubt;

/// <summary>An element with the links that a cursor walks; the container of a document has neither name nor map.</summary>
public sealed class CGXMLNode
{
    readonly CGXMLNodeList mChildren = [];
    XMLNode? mNode;
    string? mName;
    int mIndex;
    CGXMLNode? mParentNode;
    CGXMLNode? mNextNode;

    public string GetValue() => mNode?.GetValue(XMLNode.TEXT_KEY) ?? "";
    public string GetAttribute(string attr) => mNode?.GetValue(XMLNode.ATTRIBUTE_PREFIX + attr) ?? "";

    public XMLNode? GetNode() => mNode;
    public void SetNode(XMLNode? node) => mNode = node;

    public string? GetName() => mName;
    public void SetName(string? name) => mName = name;

    public int GetIndex() => mIndex;
    public void SetIndex(int index) => mIndex = index;

    public CGXMLNode? GetParentNode() => mParentNode;
    public void SetParentNode(CGXMLNode? parent) => mParentNode = parent;

    /// <summary>The next sibling; after the last sibling, that one's first child.</summary>
    public CGXMLNode? GetNextNode() => mNextNode;
    public void SetNextNode(CGXMLNode? nextNode) => mNextNode = nextNode;

    /// <summary>Appends a child and sets none of its links.</summary>
    public void AddChildNode(CGXMLNode child) => mChildren.Add(child);
    public CGXMLNodeList GetChildList() => mChildren;
    public int GetChildCount() => mChildren.Count;
    public CGXMLNode? GetLastChildNode() => mChildren.LastOrDefault();
    public bool FindChildNode(string childName) => mChildren.Exists(child => child.mName == childName);
}
