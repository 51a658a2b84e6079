namespace Tessera.Engine;

// The layers above the engine keep their per-world state here too (the game's singletons, its
// tuning values, its outside services), one object per type, so that their static faces read
// the world of the calling thread as the engine's do.
public sealed partial class Runtime
{
    static int s_LocalTypes;

    readonly object m_LocalsLock = new();
    object[] m_Locals = Array.Empty<object>();

    /// <summary>This world's instance of <typeparamref name="T"/>, made on first use.</summary>
    public T Local<T>() where T : class, new()
    {
        var locals = m_Locals;
        int index = LocalIndex<T>.Value;
        if (index < locals.Length && locals[index] is T value) return value;
        lock (m_LocalsLock)
        {
            locals = LocalsHolding(index);
            return (T)(locals[index] ??= new T());
        }
    }

    /// <summary>Replaces this world's instance of <typeparamref name="T"/>.</summary>
    public void SetLocal<T>(T value) where T : class
    {
        lock (m_LocalsLock) LocalsHolding(LocalIndex<T>.Value)[LocalIndex<T>.Value] = value;
    }

    // The array grows by copy, so a reader that took the old one still reads a whole array.
    object[] LocalsHolding(int index)
    {
        if (index < m_Locals.Length) return m_Locals;
        var grown = new object[Math.Max(index + 1, m_Locals.Length * 2)];
        m_Locals.CopyTo(grown, 0);
        return m_Locals = grown;
    }

    // Each type's slot number, the same in every world; only the numbering is shared.
    static class LocalIndex<T>
    {
        public static readonly int Value = Interlocked.Increment(ref s_LocalTypes) - 1;
    }
}
