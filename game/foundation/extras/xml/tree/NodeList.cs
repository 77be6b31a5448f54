namespace Redoubt;

/// <summary>Nodes in document order; the parser also keeps its open elements in one, as a stack.</summary>
public abstract class NodeList<T> : List<T> where T : class
{
    /// <summary>Appends a node and returns the new count.</summary>
    public int Push(T item)
    {
        Add(item);
        return Count;
    }

    public T? Pop()
    {
        if (this is not [.., var last])
            return null;
        RemoveAt(Count - 1);
        return last;
    }
}

public sealed class XMLNodeList : NodeList<XMLNode>;

public sealed class CGXMLNodeList : NodeList<CGXMLNode>;
