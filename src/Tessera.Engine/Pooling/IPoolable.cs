namespace Tessera.Engine.Pooling;

/// <summary>Told when a pooled object is taken from or given back to the pool.</summary>
public interface IPoolable
{
    void OnSpawned();
    void OnDespawned();
}
