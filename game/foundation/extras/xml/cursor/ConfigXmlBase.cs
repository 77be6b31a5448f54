namespace Redoubt;

/// <summary>A cursor of three places in a parsed document: a parent, the current element and a child of that.</summary>
/// <remarks>A search visits the later siblings and then goes down into the children of the last of them.</remarks>
public partial class ConfigXmlBase
{
    CGXMLNode? mXmlRootNode;
    CGXMLNode? mCurParentNode;
    CGXMLNode? mCurNode;
    CGXMLNode? mCurChildNode;

    public bool IsValid() => mXmlRootNode?.GetChildCount() > 0;

    public void setXmlRootNode(CGXMLNode? Node) => mXmlRootNode = Node;

    public void Close()
    {
        mXmlRootNode = null;
        ResetPos();
    }

    public void ResetPos() => cg_SetNode(null, null, null);

    public void ResetCurPos() => cg_SetNode(mCurParentNode, null, null);

    public void ResetChildPos() => cg_SetNode(mCurParentNode, mCurNode, null);

    /// <summary>Steps to the next element of that name, or of any name.</summary>
    public bool FindNode(string? name = null)
    {
        if (!IsValid() || cg_FindNode(mCurParentNode, mCurNode, name) is not { } found)
            return false;
        cg_SetNode(cg_GetParentNode(found), found, null);
        return true;
    }

    public bool ResetCPFindNode(string? name)
    {
        ResetCurPos();
        return FindNode(name);
    }

    /// <summary>Steps to the next child of that name, or of any name; without a current element it first steps to one.</summary>
    public bool FindChildNode(string? name = null)
    {
        if (!IsValid())
            return false;
        if (mCurNode == null)
            FindNode();
        if (cg_FindNode(mCurNode, mCurChildNode, name) is not { } found)
            return false;
        PointAtChild(found);
        return true;
    }

    public bool IntoNode()
    {
        if (mCurNode == null)
            return false;
        cg_SetNode(mCurNode, mCurChildNode, null);
        return true;
    }

    public bool OutNode()
    {
        if (mCurParentNode != null)
            cg_SetNode(cg_GetParentNode(mCurParentNode), mCurParentNode, mCurNode);
        else if (mCurNode != null)
            PointAtChild(mCurNode);
        else
            return false;
        return true;
    }

    public string GetNodeName() => cg_GetNodeName(mCurNode);
    public string GetChildNodeName() => cg_GetNodeName(mCurChildNode);
    public string GetData() => cg_GetData(mCurNode);
    public string GetChildData() => cg_GetData(mCurChildNode);
    public string GetAttrib(string attr) => cg_GetAttrib(mCurNode, attr);
    public string GetChildAttrib(string attr) => cg_GetAttrib(mCurChildNode, attr);
    public string GetParentAttrib(string attr) => cg_GetAttrib(mCurParentNode, attr);

    /// <summary>The root of an opened file is the container round its document element, and has no attributes.</summary>
    public string GetRootAttrib(string attr) => cg_GetAttrib(mXmlRootNode, attr);

    static string cg_GetNodeName(CGXMLNode? node) => node?.GetName() ?? "";
    static string cg_GetData(CGXMLNode? node) => node?.GetValue() ?? "";
    static string cg_GetAttrib(CGXMLNode? node, string attr) => node?.GetAttribute(attr) ?? "";
    static CGXMLNode? cg_GetParentNode(CGXMLNode? node) => node?.GetParentNode();

    CGXMLNode? cg_FindNode(CGXMLNode? paranNode, CGXMLNode? node, string? path)
    {
        var found = node != null ? node.GetNextNode()
            : paranNode != null ? paranNode.GetChildList().FirstOrDefault()
            : mXmlRootNode;
        while (found != null && !string.IsNullOrEmpty(path) && found.GetName() != path)
            found = found.GetNextNode();
        return found;
    }

    void cg_SetNode(CGXMLNode? nodeParent, CGXMLNode? node, CGXMLNode? nodeChild) =>
        (mCurParentNode, mCurNode, mCurChildNode) = (nodeParent, node, nodeChild);

    void PointAtChild(CGXMLNode child)
    {
        var parent = cg_GetParentNode(child);
        cg_SetNode(cg_GetParentNode(parent), parent, child);
    }
}
