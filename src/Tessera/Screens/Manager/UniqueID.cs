using Tessera.Engine;

namespace Tessera.Screens.Manager;

/// <summary>Identifiers counted per type and per world: the first is 1.</summary>
public static class UniqueID<T>
{
    sealed class Counter
    {
        public int value;
    }

    public static int NextUID => Interlocked.Increment(ref Runtime.Current.Local<Counter>().value);
}
