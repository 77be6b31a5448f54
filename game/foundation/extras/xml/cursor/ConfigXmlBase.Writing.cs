/*
 * Keeps the writing half of the cursor's interface callable on a read-only document. The setters
 * choose a node by the cursor's place and end in two static helpers that ignore it and return a
 * constant, so the typed setters of BaseConfigXml answer false too.
 */
namespace Redoubt;

// The reader is read-only, so none of these does anything. Those on the document answer true, the setters false.
public partial class ConfigXmlBase
{
    /// <summary>
    /// True doesn't mean that a document was loaded: the root and the cursor stay as they were.
    /// </summary>
    public bool Open(Stream stream) => true;
    public bool Save(string path) => true;
    public bool ReadTextByte(byte[] txtByte) => true;
    public bool ReadText(string txt) => true;
    public bool CreateNew(string rootName) => true;
    public bool AddNode(string name, string data = "") => cg_AddNode(name, data);

    public bool SetData(string data) => cg_SetData(mCurNode, data);
    public bool SetChildData(string data) => cg_SetData(mCurChildNode, data);
    public bool SetAttrib(string name, string data) => cg_SetAttrib(mCurNode, name, data);
    public bool SetChildAttrib(string name, string data) => cg_SetAttrib(mCurChildNode, name, data);
    public bool SetParentAttrib(string name, string data) => cg_SetAttrib(mCurParentNode, name, data);

    static bool cg_AddNode(string name, string data) => true;
    static bool cg_SetData(CGXMLNode? node, string data) => false;
    static bool cg_SetAttrib(CGXMLNode? node, string attrName, string data) => false;
}
