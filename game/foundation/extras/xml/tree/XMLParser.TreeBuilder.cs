/*
 * Builds maps keyed by element name and, in step with them, linked nodes that each hold their map.
 * Scanner calls Open, SetAttribute, AddText and Close as it meets them; they act on the innermost
 * open element, or on pRoot and the container when none is open. The two stacks must grow and
 * shrink together, or the tops would describe different elements.
 */
namespace Redoubt;

public sealed partial class XMLParser
{
    /// <summary>Grows the tree of maps and the tree of nodes side by side.</summary>
    sealed class TreeBuilder(CGXMLNode container)
    {
        readonly XMLNodeList mOpenMaps = [];
        readonly CGXMLNodeList mOpenNodes = [];

        public XMLNode pRoot { get; } = new() { [XMLNode.TEXT_KEY] = "" };

        XMLNode pMap => mOpenMaps.LastOrDefault() ?? pRoot;
        CGXMLNode pNode => mOpenNodes.LastOrDefault() ?? container;

        public void AddText(string text) => pMap[XMLNode.TEXT_KEY] += text;

        public void SetAttribute(string name, object value) => pMap[XMLNode.ATTRIBUTE_PREFIX + name] = value;

        public void Open(string name)
        {
            // Even a single element is kept in a list, which later siblings of the same name join.
            if (!pMap.TryGetValue(name, out object? entry))
                pMap[name] = entry = new XMLNodeList();
            if (entry is not XMLNodeList namesakes)
                throw new InvalidCastException($"An element can't be named \"{name}\": its parent keeps a value under that key.");

            var map = new XMLNode { [XMLNode.TEXT_KEY] = "", [XMLNode.NAME_KEY] = name };
            namesakes.Push(map);

            var node = new CGXMLNode();
            node.SetName(name);
            node.SetNode(map);
            node.SetParentNode(pNode);
            (pNode.GetLastChildNode() ?? pNode).SetNextNode(node);
            pNode.AddChildNode(node);

            // Pushed last, since up to here pMap and pNode must still mean the parent.
            mOpenMaps.Push(map);
            mOpenNodes.Push(node);
        }

        /// <summary>Closes the innermost open element, if there is one.</summary>
        public void Close()
        {
            mOpenMaps.Pop();
            mOpenNodes.Pop();
        }
    }
}
