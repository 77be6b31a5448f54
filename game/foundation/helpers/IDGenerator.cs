namespace DAVezirud;

/// <summary>Hands out 1, 2, ... up to the type's largest value and then 1 again; never 0.</summary>
public abstract class IDGenerator<T> where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
{
    /// <summary>The last identifier handed out.</summary>
    public T m_ID;

    public T New() => m_ID = m_ID == T.MaxValue ? T.One : m_ID + T.One;

    public void Reset() => m_ID = T.Zero;
}

public sealed class IntIDGenerator : IDGenerator<int>;

public sealed class UIntIDGenerator : IDGenerator<uint>;
