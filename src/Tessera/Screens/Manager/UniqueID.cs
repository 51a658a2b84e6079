namespace Tessera.Screens.Manager;

/// <summary>Identifiers counted per type: the first is 1.</summary>
public static class UniqueID<T>
{
    static int s_Counter;

    public static int NextUID => Interlocked.Increment(ref s_Counter);
}
